namespace Kelvanor.Game.Widgets;

/// <summary>What a button's press would have to wait for.</summary>
public enum Awaiting
{
    /// <summary>Nothing: the button is as its screen sets it.</summary>
    Nothing,

    /// <summary>The answer to another order, which has to come first.</summary>
    Another,

    /// <summary>The answer to the order that this button sent.</summary>
    Itself,
}

/// <summary>
/// Shows on a button that its order waits for the server. Until the answer has come, good or bad, the button cannot be
/// pressed and greys out, and the one that sent the order turns a spinner: in place of its words on a button with a face,
/// under a shade over the whole of a card. It asks every step, so it needs no word of the answer, and a screen rebuilt
/// meanwhile shows the wait as well.
/// </summary>
public sealed class WaitMark(Func<Awaiting> state) : Component
{
    private const float DegreesPerSecond = -300;
    private const float SpinnerShare = 0.62f;
    private const float LargestSpinner = 110;
    private const float ShadeOpacity = 0.78f;

    /// <summary>Over the pictures of a card, a larger spinner stands out from them.</summary>
    private const float CardSpinnerScale = 1.25f;

    private readonly List<(Element Face, float Opacity)> hidden = [];
    private Button button = null!;
    private Element spinner = null!;
    private Awaiting shown;

    public Awaiting State => shown;

    /// <summary>A card is a button without a face of its own, whose content must stay in view.</summary>
    private bool IsCard => button.Sprite is null;

    protected override void Awake()
    {
        button = Owner as Button ?? throw new InvalidOperationException($"{nameof(WaitMark)} marks only a button.");
        float largest = IsCard ? LargestSpinner * CardSpinnerScale : LargestSpinner;
        float side = Math.Min(largest, (button.Placement.Height ?? largest) * SpinnerShare);
        var dots = View.Icon(Theme.Spinner, side).At(Anchor.Center).With(new Spin(DegreesPerSecond));
        spinner = IsCard ? View.Picture(Theme.Round, dots).Tinted(Theme.Navy.WithAlpha(ShadeOpacity)) : dots;
        spinner.IgnoresPointer = true;
        button.Containing(spinner.Hidden());
    }

    protected override void Start() => Show(state());

    protected override void Update() => Show(state());

    protected override void OnDestroy()
    {
        if (!button.IsDestroyed)
            Show(Awaiting.Nothing);
    }

    private void Show(Awaiting now)
    {
        button.IsOnHold = now != Awaiting.Nothing;
        if (now == shown)
            return;

        shown = now;
        spinner.Active = now == Awaiting.Itself;
        foreach (var (face, opacity) in hidden)
            face.Opacity = opacity;
        hidden.Clear();
        if (!spinner.Active)
            return;

        spinner.BringToFront();
        if (IsCard)
            return;

        foreach (var face in button.Children.OfType<Element>().Where(child => child != spinner))
        {
            hidden.Add((face, face.Opacity));
            face.Opacity = 0;
        }
    }
}
