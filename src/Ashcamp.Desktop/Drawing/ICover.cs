namespace Ashcamp.Desktop;

/// <summary>Something that hides the whole scene while it shows, so the scene under it can be drawn once.</summary>
internal interface ICover
{
    /// <summary>True while it hides the scene; <paramref name="shown"/> changes each time it is shown anew.</summary>
    bool Covering(out int shown);

    /// <summary>Draws what of it does not change, over the scene, into the still layer.</summary>
    void DrawStill(TextPainter text);
}
