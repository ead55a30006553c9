using Pastimo.Engine.Audio;
using Pastimo.Engine.Localization;
using Pastimo.Engine.Storage;

namespace Pastimo.Engine;

/// <summary>The static way to the app that is running on this thread. It keeps no state but that one reference.</summary>
public static class App
{
    [ThreadStatic]
    private static Runtime? _current;

    public static Runtime Current => _current ?? throw new InvalidOperationException("No app is running on this thread.");

    public static IHost Host => Current.Host;
    public static AppLog Log => Current.Log;
    public static Clock Clock => Current.Clock;
    public static InputState Input => Current.Input;
    public static ScreenInfo Screen => Current.Host.Screen;
    public static Stage Stage => Current.Stage;
    public static Simulation Physics => Current.Physics;
    public static AssetLibrary Assets => Current.Assets;
    public static Translator Translator => Current.Translator;
    public static Mixer Mixer => Current.Mixer;
    public static Haptics Haptics => Current.Haptics;
    public static RandomSources Random => Current.Random;
    public static Preferences Preferences => Current.Preferences;
    public static Lifecycle Lifecycle => Current.Lifecycle;

    /// <summary>This app's one <typeparamref name="T"/>: the home of state that would otherwise be a static field.</summary>
    public static T Local<T>() where T : class, new() => Current.Local<T>();

    internal static Runtime? Exchange(Runtime? runtime)
    {
        var previous = _current;
        _current = runtime;
        return previous;
    }
}
