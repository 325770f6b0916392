using Coilclash.Engine.Raylib;

namespace Coilclash.App.Tests.Memory;

/// <summary>
/// Which mappings of the process the shader compiler's code pages are given back from: dropping a
/// page that was written (a relocated table) would lose it, so only clean, read-only mappings of
/// the compiler's library may be chosen.
/// </summary>
public class CompilerCodePagesTests
{
    // Shaped like /proc/self/smaps (most figures left out): the library's four mappings, code
    // of another library, the heap, and a mapping whose figures are cut off at the end.
    const string Smaps = """
        7f5978a00000-7f597ce00000 r--p 00000000 fe:00 331793                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Size:              69632 kB
        Rss:                1200 kB
        Pss:                1200 kB
        Anonymous:             0 kB
        VmFlags: rd mr mw me sd
        7f597ce00000-7f598357c000 r-xp 04400000 fe:00 331793                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Size:             105968 kB
        Rss:               49264 kB
        Anonymous:             0 kB
        VmFlags: rd ex mr mw me sd
        7f598357c000-7f5983e00000 r--p 0ab7b000 fe:00 331793                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Rss:                8300 kB
        Anonymous:          8300 kB
        7f5983e00000-7f5983e4c000 rw-p 0b3ff000 fe:00 331793                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Rss:                 100 kB
        Anonymous:             0 kB
        7f5990000000-7f5990400000 r-xp 00000000 fe:00 331800                     /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so
        Rss:                5100 kB
        Anonymous:             0 kB
        7f5991000000-7f5991100000 r-xp 00000000 fe:00 331801                     /opt/libLLVM-copies/libother.so
        Rss:                 300 kB
        Anonymous:             0 kB
        55e093ae5000-55e098300000 rw-p 00000000 00:00 0                          [heap]
        Rss:               73900 kB
        Anonymous:         73900 kB
        7f59a0000000-7f59a0100000 r-xp 00000000 fe:00 331802                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Rss:                 512 kB
        """;

    [Fact]
    public void Only_the_libraries_clean_read_only_mappings_Should_be_chosen()
    {
        var chosen = CompilerCodePages.Releasable(Lines(Smaps), CompilerCodePages.Library);

        Assert.Equal(
            [
                new CodeMapping(0x7f5978a00000, 0x7f597ce00000 - 0x7f5978a00000, 1200 * 1024),
                new CodeMapping(0x7f597ce00000, 0x7f598357c000 - 0x7f597ce00000, 49264 * 1024),
            ],
            chosen);
    }

    [Theory]
    // A written page anywhere in the mapping keeps all of it.
    [InlineData("r-xp", "Rss: 64 kB|Anonymous: 4 kB")]
    // Writable: a page may be written between the reading and the drop.
    [InlineData("rw-p", "Rss: 64 kB|Anonymous: 0 kB")]
    // Shared with other processes: what it holds is theirs too.
    [InlineData("r-xs", "Rss: 64 kB|Anonymous: 0 kB")]
    // Nothing resident: nothing to give back.
    [InlineData("r-xp", "Rss: 0 kB|Anonymous: 0 kB")]
    // Figures that cannot be read are not taken for zero.
    [InlineData("r-xp", "Rss: 64 kB|Anonymous: many kB")]
    [InlineData("r-xp", "Rss: 64 kB")]
    public void A_mapping_that_may_hold_written_pages_Should_be_left_alone(string permissions, string figures)
    {
        string text = $"7f597ce00000-7f598357c000 {permissions} 00000000 fe:00 331793 /usr/lib/libLLVM.so.18.1\n"
            + figures.Replace('|', '\n');

        Assert.Empty(CompilerCodePages.Releasable(Lines(text), CompilerCodePages.Library));
    }

    [SkippableFact]
    public void Dropping_the_code_pages_of_a_library_in_use_Should_leave_the_process_running()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only Linux lists its mappings in /proc/self/smaps");
        // The test host runs the runtime's own code all the time: its pages come back from the file
        // as the next calls need them. A collection runs much of that code at once; the check is
        // that the host lives on through it (a page lost would end it) after something was dropped.
        long released = CompilerCodePages.Release("libcoreclr");
        GC.Collect();

        Assert.True(released > 0, "the runtime's code was found resident and dropped");
    }

    static List<string> Lines(string text) => [.. text.Split('\n')];
}
