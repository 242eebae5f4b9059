using System.Numerics;
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Ui;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// The rewarded-video service played locally: a full-screen card over the game that runs for
/// fifteen seconds with a progress bar and a skip button. The result reaches the game's callback at
/// the next frame boundary, on the main thread, never inside a frame.
/// </summary>
internal sealed class LocalAdverts : IAdvertService
{
    public const float Length = 15f;
    private static readonly Rectangle Card = new(190, 95, 900, 530);
    private static readonly Rectangle SkipButton = new(Card.X + Card.Width - 150, Card.Y + Card.Height - 74, 126, 50);

    private readonly string configuredId;
    private readonly ILog log;
    private readonly Queue<(Action<AdvertResult> Callback, AdvertResult Result)> results = new();
    private Action<AdvertResult>? running;
    private bool skipPressed;
    private string footer = "";
    private string countdown = "";
    private int countdownSecond = -1;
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
        footer = $"Advert · {placement} · game {GameId}{(TestMode ? " · test mode" : "")}";
        running = callback;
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

    public void Draw(TextPainter text, Vector2 pointer)
    {
        if (!Showing) return;
        Raylib.DrawRectangle(0, 0, GameHost.CanvasWidth, GameHost.CanvasHeight, Colors.Fade(Colors.Ink, 0.85f));
        Shapes.Shadow(Card, 18, 8);
        Shapes.Round(Card, 18, Colors.SlateDark);

        // The "video": a dusk sky sweeping past a sun, enough to show that something plays.
        var screen = new Rectangle(Card.X + 24, Card.Y + 24, Card.Width - 48, Card.Height - 130);
        Raylib.DrawRectangleGradientV((int)screen.X, (int)screen.Y, (int)screen.Width, (int)screen.Height,
            Colors.From(Game.Scenes.Palette.Sky), Colors.Ochre);
        float sweep = Elapsed / Length;
        Raylib.DrawCircleV(new Vector2(screen.X + screen.Width * (0.15f + 0.7f * sweep), screen.Y + screen.Height * 0.45f),
            60, Colors.Fade(Colors.Action, 0.9f));
        Raylib.DrawRectangleRec(new Rectangle(screen.X, screen.Y + screen.Height * 0.72f, screen.Width, screen.Height * 0.28f),
            Colors.Olive);
        text.DrawInBox(headlineKey, "Watch to the end for your reward", new Rectangle(screen.X, screen.Y + 20, screen.Width, 40),
            30, TextAlign.Center, bold: true, wrap: false, Colors.Ink);

        int left = (int)MathF.Ceiling(MathF.Max(0, Length - Elapsed));
        if (left != countdownSecond)
        {
            countdownSecond = left;
            countdown = left > 0 ? $"Reward in {left} s" : "Reward earned";
        }
        var track = new Rectangle(Card.X + 24, Card.Y + Card.Height - 62, Card.Width - 210, 16);
        Shapes.Round(track, 8, Colors.Fade(Colors.Bone, 0.25f));
        Shapes.Round(new Rectangle(track.X, track.Y, MathF.Max(16, track.Width * sweep), track.Height), 8, Colors.Action);
        text.DrawLine(countdown, track.X, track.Y - 34, 20, bold: false, Colors.Bone);
        text.DrawInBox(footerKey, footer, new Rectangle(track.X, track.Y - 36, track.Width, 24), 16, TextAlign.Right,
            bold: false, wrap: false, Colors.Fade(Colors.Bone, 0.6f));

        bool hover = Raylib.CheckCollisionPointRec(pointer, SkipButton);
        Shapes.Round(SkipButton, 12, hover ? Colors.Lighter(Colors.Slate, 0.15f) : Colors.Slate);
        Shapes.RoundLines(SkipButton, 12, 2, Colors.Bone);
        text.DrawInBox(skipKey, "Skip", SkipButton, 22, TextAlign.Center, bold: true, wrap: false, Colors.Bone);
    }
}
