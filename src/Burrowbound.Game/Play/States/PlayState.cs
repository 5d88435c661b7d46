namespace Burrowbound.Game;

/// <summary>A state of the play scene, whose controller is always the <see cref="TestGameManager"/>.</summary>
public abstract class PlayState : SceneState
{
    protected const string PlacingMusic = "set_panel";

    protected static SoundPlayer music => SoundManager.getInstance().getBGMPlayer();
    protected static SoundPlayer effects => SoundManager.getInstance().getSEPlayer();

    public sealed override void start(ManagerBehaviourBase gameManager) => start((TestGameManager)gameManager);

    public sealed override void update(ManagerBehaviourBase gameManager) => update((TestGameManager)gameManager);

    public sealed override void end(ManagerBehaviourBase gameManager) => end((TestGameManager)gameManager);

    // The placing tune and the walk tunes share tempo and length, so one can take over in the middle of the other.
    protected static void continueWithPlacingMusic(TestGameManager game) =>
        music.play(PlacingMusic, loop: true, startTime: music.getNowPlayTime(game._playBGMKey));

    protected virtual void start(TestGameManager game) { }

    protected virtual void update(TestGameManager game) { }

    protected virtual void end(TestGameManager game) { }
}
