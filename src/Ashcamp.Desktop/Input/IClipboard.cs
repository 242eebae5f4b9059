namespace Ashcamp.Desktop;

/// <summary>The desktop's clipboard, behind a seam so the keys can be tested without a window.</summary>
internal interface IClipboard
{
    string Get();
    void Set(string text);
}
