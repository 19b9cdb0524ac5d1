namespace Wingcrash.Scripting;

internal enum PlayStepKind
{
    Wait,
    Click,
    Press,
    Release,
    Tap,
    Drag,
    Hold,
    Screenshot,
    Dump,
    Outcome,
}
