/*
 * Selects which PointerTrigger entries run: each handler passes one kind, compared with the
 * entry's Kind.
 */
namespace Wingcrash.Engine.UI.Events;

public enum PointerEventKind
{
    PointerDown,
    PointerUp,
    PointerClick,
    PointerEnter,
    PointerExit,
}
