namespace Wingcrash.Engine.Tweening;

/// <summary>Which components of a vector a move tween drives; the others keep their live value.</summary>
[Flags]
public enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    XY = X | Y,
    XZ = X | Z,
    YZ = Y | Z,
    All = X | Y | Z,
}
