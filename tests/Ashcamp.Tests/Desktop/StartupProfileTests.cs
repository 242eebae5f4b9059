using System.Security.Cryptography;
using System.Text;
using Ashcamp.Desktop;

namespace Ashcamp.Tests.Desktop;

/// <summary>
/// A start-up profile damaged on the disk (twenty bytes changed at random, as a failing disk or a stray
/// write would) never stops a start: the runtime reads a changed assembly name from a thread of its own
/// and aborts the process, so the damage must be found before the runtime sees the file.
/// </summary>
public class StartupProfileTests : IClassFixture<StartupProfileTests.MadeProfile>
{
    private readonly MadeProfile made;

    public StartupProfileTests(MadeProfile made) => this.made = made;

    /// <summary>A real profile, written by one clean start of the program on a save folder of its own.</summary>
    public sealed class MadeProfile : IDisposable
    {
        private readonly Save.TempSaveFolder temp = new();
        private readonly Lazy<byte[]> kept;

        public MadeProfile() => kept = new(() =>
        {
            var run = DesktopProgram.Run(Home, window: true, "--save-dir", Save, "--frames", "3");
            Assert.True(run.ExitCode == 0, run.Errors);
            return File.ReadAllBytes(Path.Combine(Save, StartupProfile.FileName));
        });

        public string Home => Path.Combine(temp.Folder, "home");
        public string Save => Path.Combine(temp.Folder, "made");
        public byte[] Kept => kept.Value;

        public void Dispose() => temp.Dispose();
    }

    [Fact]
    public void The_recipe_changes_bytes_as_pythons_random_does()
    {
        // random.seed(k); twenty times b[randrange(len(b))] = randrange(256), over bytes(range(256)) * 40, in Python.
        byte[] bytes = Enumerable.Repeat(Enumerable.Range(0, 256).Select(i => (byte)i), 40).SelectMany(b => b).ToArray();
        Assert.Equal("e5756a06a1455634c0442091e654844f0ab911e7eaac9002289a56569a2dd834",
            Convert.ToHexStringLower(SHA256.HashData(PythonRandom.Damaged(bytes, 1))));
        Assert.Equal("34026c07841be6b622e19ad919903c0e1f398cf2fb9cd3de832bfea7ff555ebc",
            Convert.ToHexStringLower(SHA256.HashData(PythonRandom.Damaged(bytes, 12))));
    }

    [Theory]
    [InlineData(0)]     // as written at the quit
    [InlineData(1)]     // one byte of the seal changed
    [InlineData(20)]    // bytes changed in the seal and in the runtime's part
    public void A_kept_profile_is_given_to_the_runtime_only_while_its_seal_holds(int changed)
    {
        byte[] profile = Encoding.ASCII.GetBytes(new string('p', 300));
        byte[] kept = [.. profile, .. StartupProfile.SealOf(profile)];
        for (int i = 0; i < changed; i++) kept[^(1 + (i * 17 % kept.Length))] ^= 0x20;
        if (changed == 0) Assert.Equal(profile, StartupProfile.Unsealed(kept));
        else Assert.Null(StartupProfile.Unsealed(kept));
        // Too short for a seal, or a profile of an older version without one.
        Assert.Null(StartupProfile.Unsealed(profile));
        Assert.Null(StartupProfile.Unsealed([]));
    }

    [WindowTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(0)]     // an assembly's name changed where the runtime aborts on it, whatever the seeds hit
    public void A_start_with_a_damaged_profile_reaches_its_first_frame_and_sets_the_profile_aside(int seed)
    {
        byte[] whole = made.Kept;
        using var temp = new Save.TempSaveFolder();
        string save = Path.Combine(temp.Folder, "save");
        Directory.CreateDirectory(save);
        foreach (string file in Directory.GetFiles(made.Save))
            if (!file.EndsWith(".log", StringComparison.Ordinal)) File.Copy(file, Path.Combine(save, Path.GetFileName(file)));
        byte[] damaged = seed == 0 ? NameChanged(whole) : PythonRandom.Damaged(whole, (uint)seed);
        Assert.NotEqual(whole, damaged);
        string kept = Path.Combine(save, StartupProfile.FileName);
        File.WriteAllBytes(kept, damaged);

        var times = new Dictionary<string, string> { [StartupClock.Variable] = "1" };
        var run = DesktopProgram.Run(made.Home, window: true, times, "--save-dir", save, "--frames", "3");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Contains("first frame", run.Errors);
        Assert.Contains("checksum is missing or does not match", File.ReadAllText(Path.Combine(save, "ashcamp.log")));
        Assert.Equal(damaged, File.ReadAllBytes(kept + StartupProfile.SetAsideAs));   // kept for a look, never read again
        Assert.NotNull(StartupProfile.Unsealed(File.ReadAllBytes(kept)));           // this start's own, sealed
    }

    // The runtime parses an assembly's full name when its simple name no longer matches, and a byte that
    // is no character in the key token then aborts it ("The given assembly name was invalid").
    private static byte[] NameChanged(byte[] profile)
    {
        byte[] b = (byte[])profile.Clone();
        byte[] full = "System.Memory, Version="u8.ToArray(), token = "PublicKeyToken="u8.ToArray();
        int at = b.AsSpan().IndexOf(full);
        Assert.True(at >= 16, "the profile names no System.Memory");
        Assert.True(b.AsSpan(at - 16, 13).SequenceEqual("System.Memory"u8), "the simple name is not where it was");
        b[at - 16] = (byte)'@';
        b[at + b.AsSpan(at).IndexOf(token) + token.Length] = 0xC0;
        return b;
    }
}
