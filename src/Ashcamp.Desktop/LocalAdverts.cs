using System.Numerics;
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// The rewarded-video service played locally: a full-screen card over the game that runs for
/// fifteen seconds with a progress bar and a skip button. The result reaches the game's callback at
/// the next frame boundary, on the main thread, never inside a frame.
/// </summary>
internal sealed class LocalAdverts : IAdvertService, ICover
{
    public const float Length = 15f;
    private static readonly Rectangle Card = new(190, 95, 900, 530);
    private static readonly Rectangle SkipButton = new(Card.X + Card.Width - 150, Card.Y + Card.Height - 74, 126, 50);
    private static readonly Rectangle Screen = new(Card.X + 24, Card.Y + 24, Card.Width - 48, Card.Height - 130);
    private static readonly Rectangle Track = new(Card.X + 24, Card.Y + Card.Height - 62, Card.Width - 210, 16);

    private readonly string configuredId;
    private readonly ILog log;
    private readonly Queue<(Action<AdvertResult> Callback, AdvertResult Result)> results = new();
    private Action<AdvertResult>? running;
    private bool skipPressed;
    private string footer = "";
    // The seconds line, written into characters of its own: a new second makes no string.
    private readonly char[] countdown = new char[64];
    private int countdownLength;
    private int countdownSecond = -1;
    private int shows, stillShown = -1;
    private readonly object headlineKey = new(), footerKey = new(), skipKey = new();

    public LocalAdverts(string configuredId, ILog log)
    {
        this.configuredId = configuredId;
        this.log = log;
    }

    public string? GameId { get; private set; }
    public bool TestMode { get; private set; }
    public bool Showing => running != null;
    public float Elapsed { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        // The identifier is a setting of this build; the game's own value only has to agree with it.
        GameId = AdvertSettings.IsGameId(gameId) ? gameId : configuredId;
        if (gameId != GameId) log.Write($"Advert service: game id \"{gameId}\" is not seven digits; using {GameId}.");
        TestMode = testMode;
    }

    public bool IsReady(string placement) => GameId != null && !Showing;

    public void Show(string placement, Action<AdvertResult> callback)
    {
        if (GameId == null || Showing)
        {
            results.Enqueue((callback, AdvertResult.Failed));
            return;
        }
        footer = Texts.Format(TestMode ? "Advert · {0} · game {1} · test mode" : "Advert · {0} · game {1}", placement, GameId);
        running = callback;
        shows++;
        Elapsed = 0;
        skipPressed = false;
    }

    /// <summary>Between frames: moves the advert on and hands finished results to the game.</summary>
    public void Tick(float dt)
    {
        if (running != null)
        {
            Elapsed += dt;
            if (Elapsed >= Length) End(AdvertResult.Finished);
        }
        while (results.Count > 0)
        {
            var (callback, result) = results.Dequeue();
            callback(result);
        }
    }

    public void Skip()
    {
        if (running != null) End(AdvertResult.Skipped);
    }

    private void End(AdvertResult result)
    {
        results.Enqueue((running!, result));
        running = null;
    }

    /// <summary>The advert takes the whole pointer while it shows; only its skip button does anything.</summary>
    public bool Pointer(Vector2 canvasPoint, bool down, bool up)
    {
        if (!Showing) return false;
        bool over = Raylib.CheckCollisionPointRec(canvasPoint, SkipButton);
        if (down) skipPressed = over;
        if (up)
        {
            if (skipPressed && over) Skip();
            skipPressed = false;
        }
        return true;
    }

    public bool Covering(out int shown)
    {
        shown = shows;
        return Showing;
    }

    /// <summary>The card, the video's ground and every fixed text, over a dimmed game: drawn once a show, into the still layer.</summary>
    public void DrawStill(TextPainter text)
    {
        Raylib.DrawRectangle(0, 0, GameHost.CanvasWidth, GameHost.CanvasHeight, Colors.Fade(Colors.Ink, 0.85f));
        Shapes.Shadow(Card, 18, 8);
        Shapes.Round(Card, 18, Colors.SlateDark);

        // The "video": a dusk sky sweeping past a sun, enough to show that something plays.
        Raylib.DrawRectangleGradientV((int)Screen.X, (int)Screen.Y, (int)Screen.Width, (int)Screen.Height,
            Colors.From(Game.Scenes.Palette.Sky), Colors.Ochre);
        Raylib.DrawRectangleRec(new Rectangle(Screen.X, Screen.Y + Screen.Height * 0.72f, Screen.Width, Screen.Height * 0.28f),
            Colors.Olive);
        text.DrawInBox(headlineKey, Texts.Get("Watch to the end for your reward"), new Rectangle(Screen.X, Screen.Y + 20, Screen.Width, 40),
            30, TextAlign.Center, bold: true, wrap: false, Colors.Ink);
        Shapes.Round(Track, 8, Colors.Fade(Colors.Bone, 0.25f));
        text.DrawInBox(footerKey, footer, new Rectangle(Track.X, Track.Y - 36, Track.Width, 24), 16, TextAlign.Right,
            bold: false, wrap: false, Colors.Fade(Colors.Bone, 0.6f));
        stillShown = shows;
    }

    /// <summary>What moves: the sun (clear of the ground and the headline), the progress, the seconds and the skip button.</summary>
    public void Draw(TextPainter text, Vector2 pointer)
    {
        if (!Showing) return;
        if (stillShown != shows) DrawStill(text);
        float sweep = Elapsed / Length;
        Raylib.DrawCircleV(new Vector2(Screen.X + Screen.Width * (0.15f + 0.7f * sweep), Screen.Y + Screen.Height * 0.45f),
            60, Colors.Fade(Colors.Action, 0.9f));

        int left = (int)MathF.Ceiling(MathF.Max(0, Length - Elapsed));
        if (left != countdownSecond)
        {
            countdownSecond = left;
            if (left > 0)
            {
                // Put together by hand: an interpolated number is boxed while its method runs unoptimised.
                string line = Texts.Get("Reward in {0} s");
                int at = Math.Max(0, line.IndexOf("{0}", StringComparison.Ordinal));
                ReadOnlySpan<char> before = line.AsSpan(0, at), after = line.AsSpan(Math.Min(line.Length, at + 3));
                before.CopyTo(countdown);
                _ = left.TryFormat(countdown.AsSpan(before.Length), out int digits, default, System.Globalization.CultureInfo.InvariantCulture);
                after.CopyTo(countdown.AsSpan(before.Length + digits));
                countdownLength = before.Length + digits + after.Length;
            }
            else
            {
                string earned = Texts.Get("Reward earned");
                earned.CopyTo(countdown);
                countdownLength = earned.Length;
            }
        }
        Shapes.Round(new Rectangle(Track.X, Track.Y, MathF.Max(16, Track.Width * sweep), Track.Height), 8, Colors.Action);
        text.DrawLine(countdown.AsSpan(0, countdownLength), Track.X, Track.Y - 34, 20, bold: false, Colors.Bone);

        bool hover = Raylib.CheckCollisionPointRec(pointer, SkipButton);
        Shapes.Round(SkipButton, 12, hover ? Colors.Lighter(Colors.Slate, 0.15f) : Colors.Slate);
        Shapes.RoundLines(SkipButton, 12, 2, Colors.Bone);
        text.DrawInBox(skipKey, Texts.Get("Skip"), SkipButton, 22, TextAlign.Center, bold: true, wrap: false, Colors.Bone);
    }
}
