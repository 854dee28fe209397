/*
 * Looks up function addresses in the real Linux library and in damaged bytes; in both, an address
 * of 0 stands for a name that was not found.
 */
using Waystation.Desktop.Input;

namespace Waystation.Desktop.Tests;

/// <summary>The symbol table reader the quick-click hook finds the window library's button callback with.</summary>
public sealed class ElfSymbolsTests
{
    private static string LinuxLibrary => Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_window_library_names_its_button_callback_setter_apart_from_its_exports()
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux())
            return;
        Assert.True(File.Exists(LinuxLibrary), "the Linux window library is beside the tests");
        var symbols = ElfSymbols.Find(File.ReadAllBytes(LinuxLibrary), ["glfwSetMouseButtonCallback", "InitWindow", "NoSuchFunction"]);

        Assert.NotNull(symbols);
        Assert.NotEqual(0UL, symbols["glfwSetMouseButtonCallback"]);
        Assert.NotEqual(0UL, symbols["InitWindow"]);
        // Different addresses show that each name got its own symbol's value.
        Assert.NotEqual(symbols["InitWindow"], symbols["glfwSetMouseButtonCallback"]);
        Assert.Equal(0UL, symbols["NoSuchFunction"]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(200)]
    public void Bytes_that_are_no_whole_elf_file_give_no_symbols_and_no_crash(int _length)
    {
        var bytes = new byte[_length];
        // The ELF magic, then 2 for 64-bit and 1 for little-endian, so the reader gets past the
        // identification and meets the missing rest.
        if (_length >= 16)
            "\u007fELF\u0002\u0001"u8.CopyTo(bytes);
        if (_length >= 64)
            bytes[0x28] = 0xff; // section table far past the end
        var symbols = ElfSymbols.Find(bytes, ["InitWindow"]);
        // Giving up with null and answering 0 are both accepted.
        Assert.True(symbols == null || symbols["InitWindow"] == 0);
    }
}
