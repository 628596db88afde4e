/*
 * Checks which OpenGL renderer names are taken to mean drawing on the processor.
 */
using Kelmar.Desktop;

namespace Kelmar.Tests.Desktop;

public sealed class GlRendererTests
{
    /// <summary>
    /// The name may stand anywhere in the text, as zink's row shows with llvmpipe in brackets.
    /// "LLVM" alone must not count, since the radeonsi and SVGA3D rows hold it too.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa X11 Software Rasterizer", true)]
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 17.0.6, 256 bits) (MESA_LLVMPIPE))", true)]
    [InlineData("Apple Software Renderer", true)]
    // Cards whose drivers compile with LLVM, and a virtual machine's pass-through, draw on a graphics card.
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49, 6.1.0-18-amd64)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce GTX 1060 6GB/PCIe/SSE2", false)]
    [InlineData("virgl (Mesa Intel(R) Xe Graphics (TGL GT2))", false)]
    [InlineData("SVGA3D; build: RELEASE;  LLVM;", false)]
    public void OnlyARendererThatNamesASoftwareRasteriserDrawsOnTheProcessor(string renderer, bool onTheProcessor) =>
        Assert.Equal(onTheProcessor, GlRenderer.DrawsOnTheProcessor(renderer));
}
