/*
 * Boots a headless game, then walks the whole static clip or icon registry, so a newly registered
 * entry is checked without editing the tests.
 */
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

public sealed class ContentTests
{
    [Fact]
    public void A_headless_boot_knows_every_clip_and_its_length_without_rendering_it()
    {
        using var host = Play.Boot();
        foreach (var name in SoundSynth.Clips)
        {
            var clip = Audio.Clips[name];
            Assert.Equal(clip.Length, Audio.ClipLengths[name]);
            // The length registered up front is the length the device will play.
            Assert.Equal(clip.Samples.Length / (float)clip.SampleRate, clip.Length, 4);
        }
    }

    [Fact]
    public void Every_icon_stays_inside_its_square()
    {
        using var host = Play.Boot();
        // An empty registry would otherwise pass, because the loop below would have nothing to
        // check.
        Assert.NotEmpty(SpriteLibrary.All);
        foreach (var (name, recipe) in SpriteLibrary.All)
            foreach (var shape in recipe.Shapes)
            {
                var (min, max) = Layout.Bounds(shape);
                // Edges are inclusive: at size 64, a shape spanning 0 to 64 passes and one
                // reaching 64.5 fails.
                Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= recipe.Size && max.Y <= recipe.Size, $"{name}: {shape} leaves its square");
            }
    }
}
