using Wingcrash.Engine.Timing;
using Wingcrash.Engine.UI;

namespace Wingcrash.Demo;

/// <summary>
/// An arrow that steps once when pressed and, held past <see cref="RepeatDelay"/>, keeps stepping every
/// <see cref="RepeatInterval"/> until released. Counts unscaled time so a paused game still scrolls.
/// </summary>
internal sealed class HoldStepButton : Selectable
{
    private float heldFor;
    private float nextStep;

    public UiEvent OnStep { get; } = new();

    public float RepeatDelay { get; set; } = 0.4f;

    public float RepeatInterval { get; set; } = 0.12f;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsPressed)
            return;
        heldFor = 0f;
        nextStep = RepeatDelay;
        OnStep.Invoke();
    }

    protected internal override void Update()
    {
        if (!IsPressed)
            return;
        heldFor += Time.UnscaledDeltaTime;
        while (heldFor >= nextStep && IsPressed)
        {
            nextStep += RepeatInterval;
            OnStep.Invoke();
        }
    }
}
