using Ashcamp.Engine.Platform;

namespace Ashcamp.Engine.Recording;

/// <summary>
/// One input of a recorded frame, checked for its shape when the recording is read: "tap", "click" or
/// "submit" on a node's address, "text" typed into a field, or "advert" with a show's result.
/// </summary>
public sealed record RecordedInput(string Verb, string Address = "", string Text = "", int Show = 0,
    AdvertResult Result = default)
{
    public const string Tap = "tap";
    public const string Click = "click";
    public const string Submit = "submit";
    public const string Typed = "text";
    public const string Advert = "advert";
}
