namespace Wingcrash.Platform.Analytics;

/// <summary>One named parameter of an event: a string or a number, never both.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(text);
        Name = name;
        Text = text;
    }

    public AnalyticsParameter(string name, double number)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Number = number;
    }

    public string Name { get; }

    /// <summary>The string value; null for a number parameter.</summary>
    public string? Text { get; }

    public double Number { get; }

    public bool IsNumber => Text is null;
}
