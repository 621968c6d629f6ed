using System.Buffers.Binary;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Testing;

namespace Pantrywick.Engine.Tests.Rendering;

/// <summary>A picture read from a file outside the assets: any name is a PNG, a rewritten file is read anew, a bad one only says why.</summary>
public sealed class TexturesLoadFileTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly string _dir = Directory.CreateTempSubdirectory("pantrywick-tex-").FullName;

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_dir, true);
    }

    /// <summary>The first 24 bytes of a PNG: signature and image header, which is all the size is read from.</summary>
    private static byte[] PngHeader(int width, int height)
    {
        var bytes = new byte[24];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    [Fact]
    public void AFileWithoutExtensionIsReadAsAPngAndARewrittenFileUnderANewSlot()
    {
        var path = Path.Combine(_dir, "Picture");
        File.WriteAllBytes(path, PngHeader(128, 96));
        var first = Textures.LoadFile(path);
        File.WriteAllBytes(path, PngHeader(64, 64));
        var second = Textures.LoadFile(path);

        Assert.False(first.IsMissing);
        Assert.Equal((128f, 96f), (first.Width, first.Height));
        Assert.Equal((64f, 64f), (second.Width, second.Height));
        Assert.NotEqual(first.Slot, second.Slot);
        Assert.Same(second, Textures.GetBySlot(second.Slot));
    }

    [Theory]
    [InlineData("not a picture at all, but long enough")]
    [InlineData(null)]
    public void AFileThatIsNotAPngOrIsMissingSaysWhyAndLogsNothing(string? content)
    {
        var path = Path.Combine(_dir, "Picture");
        if (content != null)
        {
            File.WriteAllText(path, content);
        }

        var texture = Textures.LoadFile(path);

        Assert.True(texture.IsMissing);
        Assert.NotNull(texture.Error);
        Assert.Empty(_host.UnexpectedErrors());
    }
}
