using System.Buffers.Binary;
using Kelbrin.Content.Scenes;

namespace Kelbrin.Tests.Desktop;

/// <summary>The window's picture of its drawn frame, as the picture share takes it.</summary>
[Collection(WindowCollection.Name)]
public sealed class ScreenPictureWindowTests
{
    [DisplayFact]
    public void The_drawn_frame_comes_back_as_a_24_bit_png_of_the_logical_screen()
    {
        using var t = new WindowTestWorld(GameScenes.Create(), withContent: true);
        t.Game.Start();
        Assert.Equal(0, t.Window.Run(maxFrames: 10));

        var shot = t.World.Services.ScreenCapture.CapturePng();
        var png = Assert.IsType<byte[]>(shot.Png);
        Assert.Null(shot.Error);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(1280, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(720, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        Assert.Equal(8, png[24]); // bits per channel
        Assert.Equal(2, png[25]); // colour type 2: RGB without alpha
    }
}
