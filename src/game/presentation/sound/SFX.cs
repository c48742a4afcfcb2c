namespace Quillfern;

/// <summary>Plays effect sounds by key. Each is a template that starts by itself and is released by its <see cref="Destroy_fx"/>.</summary>
public static class SFX
{
    private const string Channel = "Fx";

    public static void sfx(string key) => Spawn(key, sound =>
    {
        var source = sound.Require<AudioSource>();
        source.Output = SoundControl.instance.Live()?.mixer.FindGroup(Channel);

        // What is asked for during a pause comes from the pause menu; held back, its clicks would all sound at once on resuming.
        source.IgnorePause |= Audio.Paused;
    });

    public static void sound(string key) => sfx(key);

    /// <summary>Makes a sound's object, named after its key, in a later frame.</summary>
    internal static void Spawn(string key, Action<SceneObject> arrived)
    {
        if (key is not (SoundKeyAttribute.Silent or ""))
        {
            Catalogue.Instantiate(key, arrived: sound =>
            {
                sound.Name = key;
                arrived(sound);
            });
        }
    }
}
