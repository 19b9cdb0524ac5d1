/*
 * Names pointer events as a type distinct from the UI.Events enum, which PointerTrigger uses.
 */
namespace Wingcrash.Engine.UI;

public enum PointerEventKind
{
    PointerDown,
    PointerUp,
    PointerClick,
    PointerEnter,
    PointerExit,
}
