using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Widgets;

namespace Wingcrash.Game.Screens;

/// <summary>Scrolls a horizontal list while one of its arrows is held, by a fixed step per frame.</summary>
public sealed class ScrollViewSystem : Behaviour
{
#pragma warning disable IDE1006, SA1300 // scene field names
    private ScrollRect? _scrollRect;
    public ScrollButton? _leftBtn;
    public ScrollButton? _rightBtn;
    public float _scrollSpeed = 0.01f;
#pragma warning restore IDE1006, SA1300

    protected override void Start() => _scrollRect = GetComponent<ScrollRect>();

    protected override void Update()
    {
        if (_leftBtn is not null && _leftBtn.isDown)
            ScrollLeft();
        if (_rightBtn is not null && _rightBtn.isDown)
            ScrollRight();
    }

    public void ScrollLeft()
    {
        if (_scrollRect is not null && _scrollRect.HorizontalNormalizedPosition >= 0f)
            _scrollRect.HorizontalNormalizedPosition -= _scrollSpeed;
    }

    public void ScrollRight()
    {
        if (_scrollRect is not null && _scrollRect.HorizontalNormalizedPosition <= 1f)
            _scrollRect.HorizontalNormalizedPosition += _scrollSpeed;
    }
}
