/*
 * Feeds ResidentParts.Note a made-up memory map in the format of Linux's smaps and checks the
 * one-line summary by kind of mapping.
 */
using Kelmar.Dev;

namespace Kelmar.Tests.Tools;

public sealed class ResidentPartsTests
{
    [Fact]
    public void Each_kind_of_mapping_adds_up_its_resident_pages_and_the_largest_comes_first()
    {
        // The assemblies' two mappings lie apart and add up to 1000 + 953 = 1953 kB, shown as 2.0;
        // a division by 1024 would show 1.9. Anonymous memory, with 2000 kB, still comes first.
        // AnonHugePages and FilePmdMapped begin with hexadecimal digits, as mapping lines do, but
        // must not start a new mapping.
        string[] smaps =
        [
            "55ee1f586000-55ee1f59a000 r--p 00000000 08:01 123 /opt/game/Kelmar.Engine.dll",
            "Rss:                1000 kB",
            "AnonHugePages:         0 kB",
            "7f00a0000000-7f00a0100000 rw-p 00000000 00:00 0 ",
            "Rss:                2000 kB",
            "FilePmdMapped:         0 kB",
            "7f00b0000000-7f00b0100000 rw-p 00000000 08:01 456 /opt/game/System.Linq.dll",
            "Rss:                 953 kB",
            "7f00c0000000-7f00c0100000 r-xs 00000000 00:01 789 /memfd:doublemapper (deleted)",
            "Rss:                 500 kB",
            "7f00d0000000-7f00d0100000 rw-p 00000000 00:00 0 ",
            "Rss:                   0 kB",
            "7f00e0000000-7f00e0100000 r-xp 00000000 08:01 321 /usr/lib/libSkiaSharp.so",
            "Rss:                 700 kB",
            "VmFlags: rd ex mr mw me",
            "55ee20000000-55ee20100000 rw-p 00000000 00:00 0                          [heap]",
            "Rss:                 300 kB",
        ];

        Assert.Equal(
            "anonymous 2.0, assemblies 2.0, native libraries 0.7, runtime's code and types 0.5, C heap 0.3",
            ResidentParts.Note(smaps)
        );
    }
}
