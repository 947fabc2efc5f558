using Engine.Content;
using Engine.Hosting;

namespace Engine.Tests.Content;

/// <summary>A fresh runtime with a content system over an in-memory test source; captures the log.</summary>
public abstract class ContentFixture : IDisposable
{
    protected ContentFixture()
    {
        Host = new HeadlessHost();
        Log = new CapturingLogSink();
        Source = new TestContentSource();
    }

    protected HeadlessHost Host { get; }

    protected CapturingLogSink Log { get; }

    protected TestContentSource Source { get; }

    protected static ContentSystem Content => ContentSystem.Instance;

    public void Dispose()
    {
        Log.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Initialises the content system on <see cref="Source"/> after the test filled it.</summary>
    protected ContentSystem Start()
    {
        Content.Initialize(Source);
        return Content;
    }

    /// <summary>The first 24 bytes of a PNG: enough for the headless texture factory to read its size.</summary>
    protected static byte[] PngHeader(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D',
            (byte)'R' }.CopyTo(bytes, 0);
        bytes[16] = (byte)(width >> 24);
        bytes[17] = (byte)(width >> 16);
        bytes[18] = (byte)(width >> 8);
        bytes[19] = (byte)width;
        bytes[20] = (byte)(height >> 24);
        bytes[21] = (byte)(height >> 16);
        bytes[22] = (byte)(height >> 8);
        bytes[23] = (byte)height;
        return bytes;
    }
}
