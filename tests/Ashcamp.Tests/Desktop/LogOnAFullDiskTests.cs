using Ashcamp.Desktop;
using Ashcamp.Tests.Save;

namespace Ashcamp.Tests.Desktop;

public class LogOnAFullDiskTests
{
    [SmallDiskFact]
    public void Details_that_the_log_cannot_take_are_dropped_without_a_word_in_the_terminal()
    {
        using var disk = SmallDisk.TryMount(256)!;
        var terminal = new StringWriter();
        using var log = new DesktopLog(Path.Combine(disk.Folder, "ashcamp.log"), terminal);
        disk.Fill();

        // A stack trace far larger than any room left: the player's one line must stay one line.
        log.Keep(new string('x', 64 * 1024));
        log.Keep("and another");

        Assert.Equal("", terminal.ToString());
    }
}
