/*
 * Checks how GraphicsDevice chooses 4x MSAA from an optional setting and the renderer's name. A
 * setting wins; without one MSAA is off for software rasterisers and on for other names, a null
 * one included. Describe gets the same arguments as Msaa, so the log line is held to the choice
 * really made.
 */
using Chromabrawl.Engine.Raylib;

namespace Chromabrawl.Engine.Raylib.Tests.Rendering;

public sealed class GraphicsDeviceTests
{
    /// <summary>
    /// The Radeon name contains "LLVM" although it is a graphics card, so matching on that word
    /// alone would switch its MSAA off.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", null, false)]
    [InlineData("softpipe", null, false)]
    [InlineData("Software Rasterizer", null, false)]
    [InlineData("Google SwiftShader", null, false)]
    [InlineData("GDI Generic", null, false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", null, true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", null, true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49, 6.1.0)", null, true)]
    [InlineData(null, null, true)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true, true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false, false)]
    public void Msaa_is_on_for_a_graphics_card_and_off_for_a_software_rasteriser_unless_set(string? renderer, bool? setting, bool expected)
    {
        Assert.Equal(expected, GraphicsDevice.Msaa(setting, renderer));
        var line = GraphicsDevice.Describe(setting, renderer);
        Assert.Contains(expected ? "MSAA 4x" : "MSAA off", line);
        Assert.Contains(setting is null ? "default" : "as set", line);
    }

    [Fact]
    public void The_log_line_names_the_renderer_and_its_kind()
    {
        Assert.Equal("Drawing with llvmpipe, a software rasteriser; MSAA off, the default for it; set Window:Msaa to choose.",
            GraphicsDevice.Describe(null, "llvmpipe"));
        Assert.Contains("an unknown renderer", GraphicsDevice.Describe(null, null));
    }
}
