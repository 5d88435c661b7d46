/*
 * Takes a runtime from its services to its first scene. A host builds its content library with
 * openContent and hands a runtime to launch, which registers the options and services, sets the
 * default font, has declareScenes pair each scene name with its root builder, and only then
 * launches.
 */
namespace Burrowbound.Game;

/// <summary>Where every host starts the game.</summary>
public static class GameLauncher
{
    public static string Version { get; } = typeof(GameLauncher).Assembly.GetName().Version!.ToString(3);

    /// <summary>
    /// The timeline format is given the two types defined by the game itself, its event track and
    /// its sound marker.
    /// </summary>
    public static ContentLibrary openContent(string folder) =>
        new(folder, Backdrop.format, new TimelineFormat(typeof(EventAnimationTrack), typeof(SoundMarker)).ToContentFormat());

    public static void launch(Runtime runtime, LaunchOptions options)
    {
        runtime.MakeCurrent();
        runtime.Services.Set(options);
        runtime.Services.SetDefault<IAnalytics>(() => new LocalAnalytics(runtime.Log));
        runtime.Services.SetDefault<IConsentService>(() => new LocalConsent());
        runtime.Services.SetDefault<IAdvertService>(() => new HouseAdverts());
        runtime.Ui.DefaultFont = runtime.Assets.Get<Font>("FontAsset_base");
        declareScenes(runtime.Scenes);
        // FirstScene is looked up by name, so it must match a name declared in declareScenes,
        // letter for letter; a new scene needs its line there.
        runtime.Scenes.Launch(options.FirstScene, GameManager.Init);
    }

    public static void declareScenes(SceneManager scenes)
    {
        scenes.Declare("Master", MasterScene.roots);
        scenes.Declare("Load", LoadScene.roots);
        scenes.Declare("Story", StoryScene.roots);
        scenes.Declare("Title", TitleScene.roots);
        scenes.Declare("StageSelect", StageSelectScene.roots);
        scenes.Declare("Play", PlayScene.roots);
        scenes.Declare(CatchCutscene.SceneName, EncountScene.roots);
        scenes.Declare(StoryEditorScene.Name, StoryEditorScene.roots);
        scenes.Declare(EditorScene.Name, EditorScene.roots);
        scenes.Declare(ObjectManualTestManager.SceneName, ObjectManualTestScene.roots);
    }
}

/// <param name="FirstScene">The scene to start in, which is how developer scenes are reached.</param>
/// <param name="ExportFolder">Where the authoring tools write; a relative path counts from the data folder.</param>
public sealed record LaunchOptions(string FirstScene = "Title", string ExportFolder = "Export");
