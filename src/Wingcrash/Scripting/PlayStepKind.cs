namespace Wingcrash.Scripting;

internal enum PlayStepKind
{
    Wait,
    Click,
    Press,
    Release,
    Tap,
    Drag,
    Look,
    Hold,
    Screenshot,
    Dump,
    Outcome,
}
