using Engine.UI;

/// <summary>Moves a horizontal scroll view while one of its arrows is held; an arrow at its end is not usable.</summary>
public sealed class ScrollViewSystem : Behaviour
{
    /// <summary>A progress line at error level while the right arrow is held; it reports no failure.</summary>
    public const string RightPressedLine = "Press Right!!!";

    public ScrollView? scrollRect;

    public ScrollButtons? leftButton;

    public ScrollButtons? rightButton;

    /// <summary>Share of the scroll range moved per frame while an arrow is held.</summary>
    public float scrollSpeed = 0.01f;

    public void ScrollLeft()
    {
        if (scrollRect is not null && scrollRect.NormalizedPosition >= 0f)
        {
            scrollRect.NormalizedPosition -= scrollSpeed;
        }
    }

    public void ScrollRight()
    {
        if (scrollRect is not null && scrollRect.NormalizedPosition <= 1f)
        {
            scrollRect.NormalizedPosition += scrollSpeed;
        }
        NoticeLog.Error(RightPressedLine);
    }

    protected override void Update()
    {
        if (leftButton is { isDown: true })
        {
            ScrollLeft();
        }
        if (rightButton is { isDown: true })
        {
            ScrollRight();
        }
        if (scrollRect is not null)
        {
            var position = scrollRect.NormalizedPosition;
            leftButton?.SetUsable(position > 0f);
            rightButton?.SetUsable(position < 1f);
        }
    }
}
