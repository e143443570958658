using BankDay.Platform;
using Xunit;

namespace BankDay.Tests.Platform;

public class TextureResolutionTests
{
    [Theory]
    // Fine enough, up to 5% under what is drawn.
    [InlineData(100f, false, 100f, 100f, false, null, TextureNeed.Keep)]
    [InlineData(96f, false, 100f, 100f, false, null, TextureNeed.Keep)]
    // A little coarse (a hint pulsing larger): it serves while a finer one is made in the background.
    [InlineData(94f, false, 100f, 100f, false, null, TextureNeed.Later)]
    [InlineData(100f, false, 108f, 108f, false, null, TextureNeed.Later)]
    [InlineData(100f, false, 108f, 108f, false, 135f, TextureNeed.Keep)]
    // Far too coarse: made before it is drawn.
    [InlineData(75f, false, 100f, 100f, false, null, TextureNeed.Now)]
    // A customer walking up to grow twice as large: finer in the background, none while one is made.
    [InlineData(100f, false, 200f, 100f, false, null, TextureNeed.Later)]
    [InlineData(100f, false, 200f, 100f, false, 200f, TextureNeed.Keep)]
    // Grown past the texture before the finer one is there: wait for it, or make one now if it is too coarse too.
    [InlineData(100f, false, 200f, 150f, false, 200f, TextureNeed.AwaitRenewal)]
    [InlineData(100f, false, 200f, 150f, false, 120f, TextureNeed.Now)]
    [InlineData(100f, false, 200f, 150f, false, null, TextureNeed.Now)]
    // A zoom in: the coarse texture serves until the finer one lands.
    [InlineData(100f, false, 350f, 250f, true, null, TextureNeed.Later)]
    [InlineData(100f, false, 350f, 250f, true, 350f, TextureNeed.Keep)]
    // Cut to the largest side: nothing finer can be made.
    [InlineData(150f, true, 350f, 350f, false, null, TextureNeed.Keep)]
    public void A_texture_is_made_finer_when_needed_and_in_the_background_when_it_can_wait(
        float have, bool capped, float soon, float now, bool zooming, float? renewing, TextureNeed need) =>
        Assert.Equal(need, TextureResolution.For(have, capped, soon, now, zooming, renewing));

    [Theory]
    [InlineData(200f, 100f, false)]
    [InlineData(201f, 100f, true)]
    [InlineData(100f, 100f, false)]
    public void A_texture_is_too_fine_only_past_twice_the_size_it_is_drawn(float have, float shown, bool tooFine) =>
        Assert.Equal(tooFine, TextureResolution.TooFine(have, shown));
}
