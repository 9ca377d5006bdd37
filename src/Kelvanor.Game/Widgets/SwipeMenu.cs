using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

/// <summary>
/// Pages through the children of its object, one map to a page: a swipe turns to the next, which eases into view.
/// </summary>
/// <param name="scrollbar">The view that shows the pages. It follows a drag, and then eases back to a page.</param>
public sealed class SwipeMenu(ScrollView scrollbar) : Component
{
    private const float minswipeDist = 10;
    private const float Easing = 0.3f;
    private const float SidePageScale = 0.8f;

    /// <summary>The page shown, counted from 1.</summary>
    public int currentmapindex = 1;

    public Action<int>? callback;

    private float scrollPos;
    private Vector2? DownPos;

    private int PageCount => Owner.Children.Count;

    /// <summary>Where the scroll bar stands for each page. A lone page stands at 0.</summary>
    private float[] pos
    {
        get
        {
            if (field?.Length != PageCount)
                field = [.. Enumerable.Range(0, PageCount).Select(page => page / Math.Max(PageCount - 1f, 1))];
            return field;
        }
    }

    /// <summary>How far the held pointer has drawn the pages, in the scroll bar's measure.</summary>
    private float Pull =>
        Input.PointerHeld && DownPos is { } start ? (start.X - Input.PointerPosition.X) / Math.Max(scrollbar.MaxOffset, 1) : 0;

    public void SetCallback(Action<int>? callback) => this.callback = callback;

    /// <summary>Heads for a page, counted from 1.</summary>
    public void ForceScroll(int childNo)
    {
        if (childNo < 1 || childNo > PageCount)
            return;

        scrollPos = pos[childNo - 1];
        EaseTo(scrollPos);
    }

    /// <summary>Goes that many pages on, or back, and stops at the first and the last.</summary>
    public void Turn(int pages)
    {
        currentmapindex = Math.Clamp(currentmapindex + pages, 1, Math.Max(1, GameData.stageData.GetMapCount()));
        callback?.Invoke(currentmapindex);
        ForceScroll(currentmapindex);
    }

    protected override void OnDisable() => DownPos = null;

    protected override void Update()
    {
        if (Input.PointerPressed)
            DownPos = Input.PointerPosition;

        // The release of the click that opened the menu has no press to be measured from.
        if (Input.PointerReleased && DownPos is { } start)
            Swipe(start, Input.PointerPosition);

        int shown = (int)MathF.Round(scrollPos * (PageCount - 1));
        EaseTo(pos.ElementAtOrDefault(shown) + Pull);
        for (int i = 0; i < PageCount; i++)
        {
            var page = Owner.Children[i];
            float goal = i == shown ? 1 : SidePageScale;

            // Text is sharpest at a scale of exactly 1, which easing alone never reaches.
            page.Scaled(Math.Abs(page.LocalScale.X - goal) < 0.001f ? goal : float.Lerp(page.LocalScale.X, goal, Easing));
        }
    }

    private void EaseTo(float anchor) => scrollbar.Progress = float.Lerp(scrollbar.Progress, anchor, Easing);

    private void Swipe(Vector2 start, Vector2 UpPos)
    {
        var travel = UpPos - start;
        if (travel.Length() >= minswipeDist)
            Turn(-Math.Sign(travel.X));
    }
}
