/*
 * ParseStep picks the kind from the verb, and PlayScriptRunner switches on it.
 */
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
    Look,
    Hold,
    Screenshot,
    Dump,
    Outcome,
}
