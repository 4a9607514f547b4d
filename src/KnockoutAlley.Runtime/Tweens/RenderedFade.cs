namespace KnockoutAlley.Runtime.Tweens;

/// <summary>The fade of whatever draws an element: its UI graphic, or else its mesh's material.</summary>
public static class RenderedFade
{
    /// <summary>
    /// Fades the element's UI graphic, or else its mesh renderer's own material (a copy, so objects sharing
    /// the original keep theirs), switched from lit opaque to lit blended so the alpha shows.
    /// </summary>
    public static Tween FadeRendered(this TweenEngine tweens, SceneObject target, float toAlpha, TweenOptions? options = null)
    {
        if (target.GetComponent<Graphic>() is { } graphic) return tweens.Fade(graphic, toAlpha, options);
        if (target.GetComponent<MeshRenderer>() is { } renderer)
        {
            var material = renderer.OwnMaterial();
            if (material.Shader == Material.LitShader) material.Shader = Material.TransparentShader;
            return tweens.Fade(material, toAlpha, options, boundTo: target);
        }
        target.World.Log.Warning($"Fade tween not started: '{target.Path}' draws nothing to fade.");
        return default;
    }
}
