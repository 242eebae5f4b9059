namespace Ashcamp.Desktop;

/// <summary>Folds the server's raw count of presses into the window layer's per-frame edges.</summary>
internal sealed class ClickMerge
{
    // Raw presses the window layer has not shown as an edge yet.
    private int owed;

    public (bool Down, bool Up) Next(bool down, bool up, bool held, bool overWindow, int presses, int releases)
    {
        if (down || up || held)
        {
            owed = 0;
            return (down, up);
        }
        owed += presses;
        if (owed > 0 && releases > 0)
        {
            owed = 0;
            // A click on another window that lies over ours is that window's.
            return overWindow ? (true, true) : (false, false);
        }
        return (false, false);
    }
}
