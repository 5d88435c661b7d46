/*
 * Builds two side cannons and a shower from above, and starts them at a scale that suits the
 * current zoom. OnCreate records each system's authored values, and play derives the live values
 * from that record every time. The record's keys also serve setOrder as its list of systems, so
 * setOrder has an effect only after OnCreate.
 */
namespace Burrowbound.Game;

/// <summary>The confetti: a burst from both sides when the rabbit gets home, and a shower behind the result screen.</summary>
public sealed class GoalParticle : Component
{
    /// <summary>
    /// The camera size at which the authored values apply unchanged. At size 10 the zoom is 2, and
    /// a start speed of 7 becomes 14.
    /// </summary>
    private const float AuthoredViewSize = 5;

    private static readonly Color[] Colors = [Theme.Carrot, Theme.Leaf, Theme.Water, Theme.Berry, Theme.Sun, Theme.Cream];

    public ParticleSystem[] _sideParticle = [];
    public ParticleSystem _backParticle = null!;

    /// <summary>
    /// Authored values, kept apart because play overwrites those on the systems. Scaling the live
    /// values instead would multiply the zooms of successive starts.
    /// </summary>
    private readonly Dictionary<ParticleSystem, ParticleInfo> _startParticleInfo = [];

    /// <summary>Belongs under the camera, so that it keeps its place on the screen.</summary>
    public static Node template() => new Node("GoalParticle", cannon("Left", -1), cannon("Right", 1), shower())
        .With<GoalParticle>(confetti =>
        {
            confetti._sideParticle = [confetti.Require<ParticleSystem>("Left"), confetti.Require<ParticleSystem>("Right")];
            confetti._backParticle = confetti.Require<ParticleSystem>("Back");
        });

    public void setOrder(int order)
    {
        foreach (var particles in _startParticleInfo.Keys)
            particles.SortingOrder = order;
    }

    public void startSideParticle() => Array.ForEach(_sideParticle, play);

    public void startBackParticle() => play(_backParticle);

    /// <summary>
    /// Clearing also removes the pieces still falling, which could otherwise outlast the result
    /// screen by up to their lifetime of 5.5.
    /// </summary>
    public void stopBackParticle() => _backParticle.Stop(clear: true);

    protected override void OnCreate()
    {
        foreach (var particles in _sideParticle.Append(_backParticle))
        {
            _startParticleInfo[particles] =
                new(particles.StartSpeed, particles.StartSize, particles.GravityModifier, particles.ShapeScale);
        }
    }

    private static Node confetti(string name) => new Node(name).With<ParticleSystem>(particles =>
        (particles.Sprite, particles.Colors, particles.StartSize) = (Theme.sprite("ui_confetti"), Colors, (0.2f, 0.34f)));

    /// <summary>
    /// The side, -1 or 1, mirrors both place and aim: the left cannon stands at x -9.1 and fires at
    /// 56 degrees, the right one at 9.1 and 124, so both shoot upwards and inwards.
    /// </summary>
    private static Node cannon(string name, int side) => confetti(name).At(side * 9.1f, -4.2f).Set<ParticleSystem>(particles =>
    {
        (particles.Burst, particles.Lifetime) = (70, 2.8f);
        (particles.Direction, particles.Spread, particles.StartSpeed) = (90 + side * 34, 20, 27);
        (particles.GravityModifier, particles.Drag) = (0.55f, 2);
    });

    private static Node shower() => confetti("Back").At(0, 5.3f).Set<ParticleSystem>(particles =>
    {
        (particles.Burst, particles.Rate, particles.Lifetime, particles.ShapeScale) = (60, 20, 5.5f, new(18, 0));
        (particles.Direction, particles.Spread, particles.StartSpeed) = (-90, 50, 7);
        (particles.GravityModifier, particles.Drag) = (0.22f, 1.3f);
    });

    // Particles live in the world, and must look the same however far the player has zoomed.
    private void play(ParticleSystem particles)
    {
        // Read at each start, so a zoom made while confetti is in the air counts only from the
        // next start.
        float zoom = Camera.Main!.OrthographicSize / AuthoredViewSize;
        var authored = _startParticleInfo[particles];
        // Spreads the emitters with the view: at zoom 2 the right cannon's offset of 9.1 becomes
        // 18.2.
        Owner.LocalScale = new(zoom);
        particles.StartSpeed = zoom * authored.speed;
        particles.StartSize = (zoom * authored.size.Min, zoom * authored.size.Max);
        particles.GravityModifier = zoom * authored.gravity;
        particles.ShapeScale = zoom * authored.scale;
        particles.Play();
    }

    private sealed record ParticleInfo(float speed, (float Min, float Max) size, float gravity, Vector2 scale);
}
