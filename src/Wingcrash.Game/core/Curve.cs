using Wingcrash.Engine.Core;
using Wingcrash.Engine.Tweening;

namespace Wingcrash.Game.Core;

/// <summary>Carries the easing curve of the flying cash icons.</summary>
public sealed class Curve : Behaviour
{
    public EaseCurve? animationCurve;
}
