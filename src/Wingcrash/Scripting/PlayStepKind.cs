namespace Wingcrash.Scripting;

internal enum PlayStepKind
{
    Wait,
    Click,
    Press,
    Release,
    Tap,
    Drag,
    Move,
    Wheel,
    Hold,
    Screenshot,
    Dump,
    Outcome,
}
