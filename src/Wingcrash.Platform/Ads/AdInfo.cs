namespace Wingcrash.Platform.Ads;

/// <summary>What a notice says about the ad it concerns; <see cref="Revenue"/> is in US dollars (0 outside revenue notices).</summary>
public sealed record AdInfo(string AdUnitId, string Format, string NetworkName, double Revenue);
