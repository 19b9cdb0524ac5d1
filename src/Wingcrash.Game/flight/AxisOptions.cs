namespace Wingcrash.Game.Flight;

/// <summary>Which axes a stick passes on.</summary>
public enum AxisOptions
{
    Both = 0,
    Horizontal = 1,
    Vertical = 2,
}
