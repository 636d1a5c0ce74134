using Sprinkle.Desktop.Platform;

namespace Sprinkle.Desktop.Tests.Platform;

public class WindowLibraryStartTests
{
    /// <summary>Which tries succeed, the tries allowed, and the try that should be reported (0: none succeeded).</summary>
    public static TheoryData<bool[], int, int> Cases => new()
    {
        { [true], 8, 1 },
        // The display refused the first two connections, as a busy X server does now and then.
        { [false, false, true], 8, 3 },
        { [false, false, false, false], 4, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheDisplayIsAskedAgainUntilItAnswers(bool[] answers, int tries, int expected)
    {
        var attempt = 0;
        var pauses = new List<TimeSpan>();
        var took = ConnectRetry.Run(() => answers[attempt++], tries, TimeSpan.FromMilliseconds(10), pauses.Add);
        Assert.Equal(expected, took);
        Assert.Equal(expected == 0 ? tries : expected, attempt);
        // A pause between tries, none after the last, each twice the one before.
        Assert.Equal(attempt - 1, pauses.Count);
        for (var i = 1; i < pauses.Count; i++) Assert.Equal(pauses[i - 1] * 2, pauses[i]);
    }

    [Fact]
    public void GlfwInitIsFoundInTheWindowLibrary()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "libraylib.so");
        Assert.True(File.Exists(library), library);
        var offsets = ElfSymbols.FunctionOffsets(File.ReadAllBytes(library), "glfwInit", "InitWindow", "noSuchFunction");
        Assert.NotEqual(0ul, offsets[0]);
        Assert.NotEqual(0ul, offsets[1]);
        Assert.NotEqual(offsets[0], offsets[1]);
        Assert.Equal(0ul, offsets[2]);
    }

    public static TheoryData<byte[]> NotElf => new()
    {
        Array.Empty<byte>(),
        "#!/bin/sh\necho not a library\n"u8.ToArray(),
        // An ELF header that says its sections lie past the end of the file.
        BrokenHeader(),
    };

    private static byte[] BrokenHeader()
    {
        var header = new byte[64];
        "\u007fELF"u8.CopyTo(header);
        header[4] = 2;
        header[5] = 1;
        header[0x28] = 0xFF;
        header[0x29] = 0xFF;
        header[0x3A] = 64;
        header[0x3C] = 3;
        return header;
    }

    [Theory]
    [MemberData(nameof(NotElf))]
    public void AFileThatIsNoLibraryFindsNothing(byte[] file) =>
        Assert.Equal([0ul], ElfSymbols.FunctionOffsets(file, "glfwInit"));
}
