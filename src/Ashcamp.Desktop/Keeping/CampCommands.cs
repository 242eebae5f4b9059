/*
 * Carries out the two camp transfers and returns an exit code: 0 when done, 1 when refused. Both
 * open the save, pass on its notice if there is one, and turn a SaveException into a line on
 * errors; other exceptions go to the caller.
 */
using Ashcamp.Engine.Save;
using Ashcamp.Game.State;

namespace Ashcamp.Desktop;

/// <summary>--export and --import: the camp into one file, and a file's camp in place of this one.</summary>
internal static class CampCommands
{
    public static int Export(string savePath, string file, TextWriter output, TextWriter errors)
    {
        try
        {
            using var store = SaveStore.Open(savePath);
            if (store.OpenNotice is { } notice) errors.WriteLine($"ashcamp: {notice}");
            // An empty store returns 1 before CampFile.Write, so no file is written for it.
            if (store.Count == 0)
            {
                errors.WriteLine($"ashcamp: the save {savePath} holds no camp yet; there is nothing to export");
                return 1;
            }
            CampFile.Write(savePath, file, store);
            output.WriteLine($"ashcamp: the camp ({store.Count} values) is written to {file}");
            return 0;
        }
        catch (SaveException e)
        {
            errors.WriteLine($"ashcamp: {e.Message}");
            return 1;
        }
    }

    public static int Import(string savePath, string file, TextWriter output, TextWriter errors)
    {
        try
        {
            // Checked before the save is even opened: a file refused leaves everything as it was.
            CampFile.RefuseTheSave(file, savePath);
            // The result is dropped: the call matters for what it throws, and PutInPlace below is
            // given the path again.
            CampFile.Read(file);
            using var store = SaveStore.Open(savePath);
            if (store.OpenNotice is { } notice) errors.WriteLine($"ashcamp: {notice}");
            var kept = CampKeeping.Of(savePath, store).PutInPlace(store, file);
            // Count is read after PutInPlace, so it tells the store's size once the import is
            // done.
            output.WriteLine($"ashcamp: the camp in {file} ({store.Count} values) is now the camp" +
                (kept == null ? "" : $"; the one before is kept as {kept.Path}"));
            return 0;
        }
        catch (SaveException e)
        {
            errors.WriteLine($"ashcamp: {e.Message}");
            return 1;
        }
    }
}
