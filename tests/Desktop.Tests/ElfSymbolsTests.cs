using System.Runtime.InteropServices;
using HotelDesktop.Input;
using Raylib_cs;

namespace HotelDesktop.Tests;

public sealed class ElfSymbolsTests
{
    [Fact]
    public void Symbols_of_the_loaded_raylib_are_found_at_their_loaded_addresses()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64)
        {
            // raylib ships no Linux build but x64's; elsewhere nothing is looked up.
            Assert.Null(ElfSymbols.Find(IntPtr.Zero, "InitWindow", ["CloseWindow"]));
            return;
        }

        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var initWindow = NativeLibrary.GetExport(library, "InitWindow");
        var closeWindow = NativeLibrary.GetExport(library, "CloseWindow");

        // An exported function found through the symbol table lands where the loader put it; GLFW's own functions are found too.
        var found = ElfSymbols.Find(initWindow, "InitWindow", ["CloseWindow", "glfwSetMouseButtonCallback"]);

        Assert.NotNull(found);
        Assert.Equal(closeWindow, found[0]);
        Assert.NotEqual(IntPtr.Zero, found[1]);
        Assert.Null(ElfSymbols.Find(initWindow, "InitWindow", ["NoSuchFunctionAnywhere"]));
    }
}
