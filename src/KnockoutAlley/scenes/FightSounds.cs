
namespace KnockoutAlley.Scenes;

/// <summary>A fight scene's audio manager, playing its one-shots on the camera's source.</summary>
public static class FightSounds
{
    public static AudioManager Add(World world, Camera camera)
    {
        var audio = world.CreateObject("AudioManager").AddComponent<AudioManager>();
        audio._camAudio = camera.GetComponent<AudioSource>();
        return audio;
    }
}
