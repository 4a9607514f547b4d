using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>
/// Switches on the spawn group of the chosen level (its index mod 5) 3 s after the fight scene starts,
/// or at once in the training fight.
/// </summary>
public sealed class LevelGroupStarter : Component
{
    public const float StartDelay = 3f;

    public SceneObject[] groups = [];

    protected override void Start()
    {
        if (StaticVariables.tutoShown == "false") ActivateGroup();
        else Invoke(nameof(ActivateGroup), StartDelay);
    }

    public void ActivateGroup()
    {
        int index = StaticVariables.selectedLevel % LevelGroups.GroupsPerTheme;
        if (index < 0) index += LevelGroups.GroupsPerTheme;
        if (index >= groups.Length)
        {
            World.Log.Error($"{SpawnGroupLoader.LogPrefix} there is no spawn group for level {index + 1}; no opponents come in.");
            return;
        }
        groups[index].SetActive(true);
    }
}
