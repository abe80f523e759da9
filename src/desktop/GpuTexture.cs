namespace Pinebrake.Desktop;

/// <summary>A texture on the graphics card; a render target also has its framebuffer and depth buffer.</summary>
internal sealed class GpuTexture
{
    public uint Id;
    public int Version;
    public uint Framebuffer;
    public uint DepthBuffer;
    public long LastUsed;
}
