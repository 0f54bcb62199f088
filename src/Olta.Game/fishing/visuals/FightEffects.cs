using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>
/// The fight's flashes: a spark where a plain hit lands, a golden burst for a critical stroke (from the critical
/// relay), and a red aura when a boss takes the bait that stays around the boss while it fights.
/// </summary>
public sealed class FightEffects : GameComponent
{
    private const float SparkLife = 0.3f;
    private const float BurstLife = 0.55f;
    private const float BossWarningLife = 2.2f;

    /// <summary>The fight's event relay (the boss and hit booleans).</summary>
    public Animator events = null!;

    /// <summary>The critical relay's animation.</summary>
    public Animator criticalEvents = null!;
    public FishMotion fish = null!;
    public RodMotion rod = null!;

    public Image spark = null!;
    public Image burst = null!;
    public ParticleEffect? burstParticles;
    public Image aura = null!;
    public AudioSource? sound;

    private float _spark = float.MaxValue;
    private float _burst = float.MaxValue;
    private float _boss = float.MaxValue;

    public override void Update()
    {
        float dt = Clock.DeltaTime;
        if (events.GetBool("hasar"))
        {
            _spark = 0;
        }
        if (criticalEvents.GetBool("kritik"))
        {
            _burst = 0;
            sound?.PlayOneShot(Scenes.SoundNames.Critical);
            if (burstParticles != null)
            {
                burstParticles.SceneObject.WorldPosition = fish.Mouth;
                burstParticles.Play();
            }
        }
        if (events.GetBool("boss"))
        {
            _boss = 0;
        }
        _spark += dt;
        _burst += dt;
        _boss += dt;
        Flash(spark, _spark, SparkLife, 60, 30);
        Flash(burst, _burst, BurstLife, 90, 110);
        BossAura();
    }

    /// <summary>A picture at the fish's mouth that grows and fades over its life, or is hidden after it.</summary>
    private void Flash(Image image, float time, float life, float size, float growth)
    {
        bool on = time < life;
        image.SceneObject.SetActive(on);
        if (!on)
        {
            return;
        }
        float k = time / life;
        image.SceneObject.WorldPosition = fish.Mouth;
        float s = size + growth * k;
        image.SceneObject.Size = new Vector2(s, s);
        image.Tint = Rgba.White.WithAlpha((byte)(255 * (1 - k)));
    }

    private void BossAura()
    {
        bool warning = _boss < BossWarningLife;
        bool on = warning || fish.BossHooked;
        aura.SceneObject.SetActive(on);
        if (!on)
        {
            return;
        }
        Vector2 at = fish.BossHooked ? fish.Position : rod.LineEnd;
        float pulse = 0.5f + 0.5f * MathF.Sin(Clock.Time * 6);
        float s = (fish.BossHooked ? 220 : 160) + 30 * pulse;
        aura.SceneObject.WorldPosition = at;
        aura.SceneObject.Size = new Vector2(s, s * 0.8f);
        aura.Tint = Rgba.White.WithAlpha((byte)(warning ? 230 : 120 + 80 * pulse));
    }
}
