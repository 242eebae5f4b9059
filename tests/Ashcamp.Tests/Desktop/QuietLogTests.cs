/*
 * Checks where DesktopLog sends its two kinds of message and how the verbose option is parsed.
 * Write reaches the file in both modes and the terminal only when verbose, while Tell reaches both
 * places either way.
 */
using Ashcamp.Desktop;
using Ashcamp.Tests.Save;

namespace Ashcamp.Tests.Desktop;

public class QuietLogTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_goes_to_its_file_and_to_the_terminal_only_when_verbose(bool verbose)
    {
        using var folder = new TempSaveFolder();
        string path = Path.Combine(folder.Folder, "ashcamp.log");
        var terminal = new StringWriter();
        // The block disposes the log before the file is read, so the text is not still held in a
        // buffer or behind an open handle.
        using (var log = new DesktopLog(path, terminal, verbose))
        {
            log.Write("Old Date: 06/01/2026 12:00:00");
            log.Tell("The save was moved aside.");
        }

        string file = File.ReadAllText(path);
        Assert.Contains("Old Date: 06/01/2026 12:00:00", file);
        Assert.Contains("The save was moved aside.", file);
        // Comparing with the flag itself covers both modes: the line must be there when verbose
        // and absent when not.
        Assert.Equal(verbose, terminal.ToString().Contains("Old Date"));
        Assert.Contains("The save was moved aside.", terminal.ToString());   // what the player must know, always
    }

    [Fact]
    public void Verbose_is_an_option_of_its_own_and_takes_no_value()
    {
        Assert.True(CommandLine.Parse(["--verbose"]).Verbose);
        Assert.False(CommandLine.Parse([]).Verbose);
        Assert.Throws<UsageException>(() => CommandLine.Parse(["--verbose=yes"]));
        Assert.Contains("--verbose", CommandLine.Help);
    }
}
