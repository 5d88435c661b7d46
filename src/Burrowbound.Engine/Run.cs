/*
 * Gives game code short names for the services of Runtime.Current, looked up anew at each read,
 * with nothing stored here. Current is held per thread, so the same property can yield another
 * run's service on another thread. On a thread where no Runtime was made current, reading one
 * throws.
 */
namespace Burrowbound.Engine;

/// <summary>The services of the current <see cref="Runtime"/>, as game code reaches them.</summary>
public static class Run
{
    public static IPlatform Platform => Runtime.Current.Platform;
    public static FileStorage Files => Runtime.Current.Files;
    public static FileWriter Writer => Runtime.Current.Writer;
    public static Random Random => Runtime.Current.Random;
    public static AssetStore Assets => Runtime.Current.Assets;
    public static InputSystem Input => Runtime.Current.Input;
    public static Log Log => Runtime.Current.Log;
    public static Clock Clock => Runtime.Current.Clock;
    public static Screen Screen => Runtime.Current.Screen;
    public static SceneManager Scenes => Runtime.Current.Scenes;
    public static UiSystem Ui => Runtime.Current.Ui;
    public static PhysicsWorld Physics => Runtime.Current.Physics;
    public static AudioMixer Audio => Runtime.Current.Audio;
    public static ServiceRegistry Services => Runtime.Current.Services;
}
