namespace KnockoutAlley.Accounts;

/// <summary>A UI picture with one version per language, in the table's column order; the text is not used.</summary>
public sealed class ImageObserver : Observer
{
    public Image? targetImg;
    public Texture2D[] sourceSprites = [];

    public override void OnLanguageChanged(string text)
    {
        int index = LanguageHandler.currentLanguageIndex;
        if (targetImg != null && index >= 0 && index < sourceSprites.Length) targetImg.Sprite = sourceSprites[index];
    }
}

/// <summary>A picture in the 3D scene (a textured mesh) with one version per language; the text is not used.</summary>
public sealed class SpriteeObserver : Observer
{
    public MeshRenderer? targetImg;
    public Texture2D[] sourceSprites = [];

    public override void OnLanguageChanged(string text)
    {
        int index = LanguageHandler.currentLanguageIndex;
        if (targetImg != null && index >= 0 && index < sourceSprites.Length) targetImg.OwnMaterial().Texture = sourceSprites[index];
    }
}
