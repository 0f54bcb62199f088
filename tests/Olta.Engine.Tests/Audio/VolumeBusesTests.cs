/*
 * Checks the volume kept for each kind of sound: its default, its mapping to a property and its
 * limits.
 */
using Olta.Engine.Audio;

namespace Olta.Engine.Tests.Audio;

public class VolumeBusesTests
{
    [Fact]
    public void The_buses_stand_at_full_until_set()
    {
        var buses = new VolumeBuses();
        // Goes through the enum itself, so a kind added later is covered.
        Assert.All(Enum.GetValues<SoundKind>(), kind => Assert.Equal(1f, buses.VolumeOf(kind)));
    }

    [Fact]
    public void Each_kind_plays_on_its_own_bus()
    {
        // Three different values, so that two swapped buses would show.
        var buses = new VolumeBuses { MusicVolume = 0.25f, EffectsVolume = 0.5f, AmbienceVolume = 0.75f };
        Assert.Equal(0.25f, buses.VolumeOf(SoundKind.Music));
        Assert.Equal(0.5f, buses.VolumeOf(SoundKind.Effect));
        Assert.Equal(0.75f, buses.VolumeOf(SoundKind.Ambience));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NaN, 0.4f)]
    public void A_volume_out_of_range_is_held_to_it_and_no_number_changes_nothing(float asked, float kept)
    {
        // Starting from 0.4, neither limit nor the default, shows that NaN leaves the old value in
        // place.
        var buses = new VolumeBuses { EffectsVolume = 0.4f };
        buses.EffectsVolume = asked;
        Assert.Equal(kept, buses.EffectsVolume);
    }
}
