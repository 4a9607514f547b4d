using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>Builds the training fight's object: its instruction board, arrow and text, switched off.</summary>
public static class TutorialBoard
{
    public static TutorialManager Create(World world)
    {
        var obj = world.CreateObject("Tutorial");
        var tutorial = obj.AddComponent<TutorialManager>();
        obj.SetActive(false);
        return tutorial;
    }
}
