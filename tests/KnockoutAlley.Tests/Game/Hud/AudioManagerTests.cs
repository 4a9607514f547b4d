/*
 * Builds an AudioManager beside a tagged main camera and checks its clips, its music playback and
 * its static instance. The camera and its AudioSource are made first, so the manager can find them
 * when it is added.
 */
using System.Reflection;

namespace KnockoutAlley.Tests.Game.Hud;

[Collection(GameCollection.Name)]
public sealed class AudioManagerTests
{
    [Fact]
    public void Every_clip_comes_from_the_library_under_its_fields_name_and_the_music_loops_from_its_start()
    {
        GameStaticState.Reset();
        var world = new World();
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        var cameraAudio = camera.AddComponent<AudioSource>();
        var audio = world.CreateObject("AudioManager").AddComponent<AudioManager>();

        // Reflection covers clip fields added later too: a public AudioClip field whose name has
        // no matching library entry fails here.
        foreach (var field in typeof(AudioManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.FieldType == typeof(AudioClip))
                Assert.Same(GameSounds.Library[field.Name], field.GetValue(audio));
        Assert.Same(cameraAudio, audio._camAudio);
        Assert.Same(audio, AudioManager._instance);

        audio.ChangeSound(audio.MenuBg);
        audio.ChangeSound(audio.playArea);
        Assert.Same(audio.playArea, audio._selfAudio!.Clip);
        Assert.True(audio._selfAudio.Loop);
        Assert.True(audio._selfAudio.IsPlaying);
        Assert.Equal(["MenuBg", "playArea"], world.Audio.History);

        var later = world.CreateObject("LaterAudio").AddComponent<AudioManager>();
        Assert.Same(later, AudioManager._instance);
        // Switching off the newer manager clears the instance; it does not fall back to the first
        // one, which is still active.
        later.SceneObject.SetActive(false);
        Assert.Null(AudioManager._instance);
    }
}
