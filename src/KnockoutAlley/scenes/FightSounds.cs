using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>A fight scene's audio manager: every clip of the sound library, a music source and the camera's source.</summary>
public static class FightSounds
{
    public static AudioManager Add(World world, Camera camera)
    {
        var obj = world.CreateObject("AudioManager");
        var audio = obj.AddComponent<AudioManager>();
        var music = obj.AddComponent<AudioSource>();
        music.Loop = true;
        audio._selfAudio = music;
        audio._camAudio = camera.GetComponent<AudioSource>();

        var library = GameSounds.Library;
        foreach (var field in typeof(AudioManager).GetFields())
            if (field.FieldType == typeof(AudioClip) && library.TryGet(field.Name, out var clip)) field.SetValue(audio, clip);
        return audio;
    }
}
