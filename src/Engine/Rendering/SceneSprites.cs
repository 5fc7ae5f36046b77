using Engine.Particles;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>The sprites the loaded scenes hold, for a backend that makes their textures ahead of drawing.</summary>
public static class SceneSprites
{
    /// <summary>Every distinct sprite of the images, sprite renderers, trails and particle systems, hidden ones included.</summary>
    public static IEnumerable<Sprite> InLoadedScenes()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var scene in SceneLoader.LoadedScenes)
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                foreach (var component in root.GetComponentsInChildren<Objects.Component>(includeInactive: true))
                {
                    var sprite = component switch
                    {
                        Image image => image.Sprite,
                        SpriteRenderer renderer => renderer.Sprite,
                        TrailRenderer trail => trail.Sprite,
                        ParticleSystem particles => particles.Sprite,
                        _ => null,
                    };
                    if (sprite != null && seen.Add(sprite.Key))
                    {
                        yield return sprite;
                    }
                }
            }
        }
    }
}
