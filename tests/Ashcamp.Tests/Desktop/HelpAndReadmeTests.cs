using System.Text.RegularExpressions;
using Ashcamp.Desktop;

namespace Ashcamp.Tests.Desktop;

/// <summary>--help and the README's table of options say the same: every option, with the same argument, in both.</summary>
public partial class HelpAndReadmeTests
{
    private static string Readme()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "README.md")) && Directory.Exists(Path.Combine(dir.FullName, "src")))
                return File.ReadAllText(Path.Combine(dir.FullName, "README.md"));
        throw new FileNotFoundException("README.md not found above the test's folder");
    }

    [Fact]
    public void Every_option_in_the_help_is_in_the_readme_table_with_the_same_argument_and_no_more()
    {
        var table = new SortedSet<string>(StringComparer.Ordinal);
        foreach (Match row in TableRow().Matches(Readme()))
            foreach (Match cell in Backticked().Matches(row.Groups[1].Value))
                table.Add(cell.Groups[1].Value);
        var help = new SortedSet<string>(HelpLine().Matches(CommandLine.Help).Select(m => m.Groups[1].Value.Trim()), StringComparer.Ordinal);

        Assert.NotEmpty(help);
        Assert.Equal(help, table);
    }

    [Fact]
    public void The_script_actions_in_the_help_are_the_readmes()
    {
        string readme = Readme();
        int from = readme.IndexOf("A script has one action a line:", StringComparison.Ordinal);
        Assert.True(from >= 0, "the README no longer lists the script's actions");
        string sentence = readme[from..readme.IndexOf("Keys and pad buttons", from, StringComparison.Ordinal)];
        // Each action's first word, ignoring the key and button lists in brackets.
        var inReadme = Backticked().Matches(Regex.Replace(sentence, @"\([^)]*\)", ""))
            .Select(m => m.Groups[1].Value.Split(' ')[0]).ToHashSet();
        int list = CommandLine.Help.IndexOf("one action a line:", StringComparison.Ordinal);
        var inHelp = CommandLine.Help[list..CommandLine.Help.IndexOf("--verbose", list, StringComparison.Ordinal)]
            .Split(':', 2)[1].Split(',').Select(a => a.Trim().Split(' ')[0]).ToHashSet();

        Assert.Equal(inHelp.Order(), inReadme.Order());
    }

    // "| `--save-dir DIR` | ..." and "| `--help`, `--version` | ...": the first cell.
    [GeneratedRegex(@"^\| (`--[^|]*) \|", RegexOptions.Multiline)]
    private static partial Regex TableRow();

    [GeneratedRegex(@"`([^`]+)`")]
    private static partial Regex Backticked();

    // "  --save-dir DIR      keep ...": an option at the left margin of the list, with its argument if any.
    [GeneratedRegex(@"^  (--[a-z-]+(?: [A-Za-z]+)?)(?=\s{2,})", RegexOptions.Multiline)]
    private static partial Regex HelpLine();
}
