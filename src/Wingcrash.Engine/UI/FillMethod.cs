namespace Wingcrash.Engine.UI;

public enum FillMethod
{
    /// <summary>The whole image shows.</summary>
    None,

    /// <summary>Shows the part from the origin edge: 0 left, 1 right.</summary>
    Horizontal,

    /// <summary>Shows the part from the origin edge: 0 bottom, 1 top.</summary>
    Vertical,

    /// <summary>A pie sweep around the centre from the origin: 0 bottom, 1 right, 2 top, 3 left.</summary>
    Radial360,
}
