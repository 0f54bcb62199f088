/*
 * Checks which clip each game event plays, on which audio source, and that one event is not heard
 * twice. The tests run the game headless and read the one-shots queued on the sources through
 * Heard, which empties the queues. Most of them therefore call Heard once to discard earlier
 * sounds, cause the event and call it again. Two tests also tie the cues to the sources that the
 * sound switches mute.
 */
using Olta.Engine.Hosting;
using Olta.Engine.Input;
using Olta.Engine.Widgets;
using Olta.Game.Scenes;
using Olta.Game.Sound;
using Olta.Game.Tests.Fishing;

namespace Olta.Game.Tests.Sound;

public class SoundCueTests
{
    /// <summary>Takes every one-shot queued on the screen's sources since the last call: clip and source object name.</summary>
    private static List<(string Clip, string Source)> Heard(HeadlessHost host)
    {
        var heard = new List<(string, string)>();
        var clips = new List<string>();
        foreach (var source in host.Scene.FindComponents<AudioSource>())
        {
            // The list is reused, so it is emptied for each source; otherwise one source's clips
            // could be credited to the next. AddRange copies the pairs at once, before the next
            // Clear.
            clips.Clear();
            source.DrainOneShots(clips);
            heard.AddRange(clips.Select(c => (c, source.SceneObject.Name)));
        }
        return heard;
    }

    /// <summary>
    /// Makes the button active and invokes it directly, so the workbench need not be opened first
    /// and no pointer click takes place.
    /// </summary>
    private static void Upgrade(FishingTable t)
    {
        var button = t.Host.Object("Canvas/Panels/Workbench/WorkbenchPanel/UpgradeButton");
        button.SetActive(true);
        button.GetComponent<Button>()!.Invoke();
        t.Host.Frame();
    }

    private static void LandAFish(FishingTable t)
    {
        t.CastAndHook();
        // Drops the sounds of the cast, as the bobber's splash uses the same clip as the landing
        // and would make two.
        Heard(t.Host);
        // Strokes until oltabekle turns false; the limit of 40 keeps a fish that is never landed
        // from looping forever, and the assertion then reports it.
        for (int k = 0; k < 40 && t.Oko.oltabekle; k++)
        {
            t.Stroke();
        }
        Assert.True(t.Balik.balik1, "the fish should be landed");
        // Leaves half a second for cues that follow the landing, such as the line being wound in.
        t.Host.Step(0.5);
    }

    /// <summary>
    /// Each row gives a description for the failure message, the action, the expected clip and the
    /// name of the object whose source plays it.
    /// </summary>
    public static TheoryData<string, Action<FishingTable>, string, string> Events => new()
    {
        { "a button of the screen", t => t.Host.Click("Canvas/Hud/MenuButton"), SoundNames.Click, "GameSounds" },
        { "a workbench action", Upgrade, SoundNames.Bench, "GameSounds" },
        { "a Pulcoin gain", t => { t.Inventory.Pulcoin += 500; t.Host.Frame(); }, SoundNames.Coin, "GameSounds" },
        {
            "a purchase that changes the Pulcoins twice in one frame",
            t => { t.Inventory.Pulcoin -= 100; t.Inventory.Pulcoin -= 50; t.Host.Frame(); }, SoundNames.Coin, "GameSounds"
        },
        { "the bobber landing", t => { t.Cast(); t.Host.Step(1.0); }, SoundNames.Splash, "Oltakod" },
        { "landing a fish", LandAFish, SoundNames.Splash, "Oltakod" },
        { "the line wound in after the catch", LandAFish, SoundNames.Reel, "Oltakod" },
        { "a stroke with the pull", t => { t.CastAndHook(); Heard(t.Host); t.Stroke(Key.D); }, SoundNames.WrongStroke, "Oltakod" },
        { "the strokes reaching the decision", LandAFish, SoundNames.MeterFull, "Oltakod" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_plays_its_clip_once_on_a_switched_source(string what, Action<FishingTable> happen, string clip,
        string source)
    {
        var t = new FishingTable().EquipRod();
        Heard(t.Host);
        happen(t);
        // Other clips may sound as well; only the expected one is counted, and hearing it twice
        // fails just as not hearing it does.
        var heard = Heard(t.Host).Where(h => h.Clip == clip).ToList();
        Assert.True(heard.Count == 1, $"{what}: {clip} heard {heard.Count} times");
        Assert.Equal(source, heard[0].Source);
    }

    [Fact]
    public void A_workbench_action_knocks_instead_of_clicking()
    {
        var t = new FishingTable().EquipRod();
        Heard(t.Host);
        Upgrade(t);
        Assert.DoesNotContain(Heard(t.Host), h => h.Clip == SoundNames.Click);
    }

    [Fact]
    public void A_clip_asked_for_twice_in_a_frame_is_queued_once_and_again_in_the_next_frame()
    {
        var t = new FishingTable();
        var cues = t.Host.Component<SoundCues>();
        Heard(t.Host);
        cues.Play(SoundNames.Click);
        cues.Play(SoundNames.Click);
        // The third request is for the rod's source, yet the limit of one per frame holds for both
        // together.
        cues.PlayOnRod(SoundNames.Click);
        Assert.Single(Heard(t.Host));
        t.Host.Frame();
        cues.Play(SoundNames.Click);
        Assert.Single(Heard(t.Host));
    }

    [Fact]
    public void Loading_the_save_rings_no_coin()
    {
        var t = new FishingTable();
        // No Heard call comes first, since the sounds of the start are the ones examined.
        Assert.DoesNotContain(Heard(t.Host), h => h.Clip == SoundNames.Coin);
    }

    [Fact]
    public void The_cues_play_on_sources_the_sound_switch_mutes()
    {
        var t = new FishingTable();
        var menu = t.Host.Component<Guidance.MenuPanel>();
        var cues = t.Host.Component<SoundCues>();
        var switched = new[] { menu.oltases, menu.gameses, menu.tebrikses, menu.maalsfses };
        // Both cue sources must sit on objects among the menu's four, so that one call of
        // SesAcKapa mutes them.
        Assert.Contains(cues.effects!.SceneObject, switched);
        Assert.Contains(cues.rod!.SceneObject, switched);
        menu.SesAcKapa();
        Assert.True(cues.effects.mute && cues.rod.mute);
    }

    [Fact]
    public void A_button_of_the_entrance_screen_clicks_on_the_music_source_its_switch_mutes()
    {
        var host = new HeadlessHost(3, e => OltaGame.InstallHeadless(e));
        host.Load(MainMenuScene.Name);
        host.Frames(3);
        Heard(host);
        host.Click("Canvas/MainMenuPnl/Help");
        // The whole filtered list is compared, so the click must come exactly once and from the
        // GirisSes object.
        Assert.Equal([(SoundNames.Click, "GirisSes")], Heard(host).Where(h => h.Clip == SoundNames.Click).ToList());
    }
}
