/*
 * Walks the objects' components and yields the sprites they hold directly, then for animators
 * those their clips name by path, looked up through Resources. Nothing is filtered for repeats, so
 * a sprite shared by two objects comes out twice. The work happens while the caller enumerates, so
 * the scene's objects should stay unchanged until then.
 */
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Desktop.Rendering;

/// <summary>Every sprite a loaded scene's objects may show, hidden ones and animation frames included.</summary>
public static class SceneSprites
{
    public static IEnumerable<Sprite> Of(Scene scene, Resources resources)
    {
        foreach (var obj in scene.AllObjects())
        {
            foreach (var c in obj.Components)
            {
                switch (c)
                {
                    case SpriteRenderer { Sprite: { } s }:
                        yield return s;
                        break;
                    case UiImage { Sprite: { } s }:
                        yield return s;
                        break;
                    case UiRawImage { Texture: { } s }:
                        yield return s;
                        break;
                    case ParticleEmitter pe:
                        foreach (var s in pe.Sprites) yield return s;
                        break;
                    case Animator an:
                        // Sprite keys hold a path as text. Asking SpriteExists first passes over
                        // keys that name no sprite, and enumerating may load sprites no frame has
                        // shown yet.
                        foreach (var clip in an.Clips)
                            foreach (var track in clip.Tracks)
                                if (track.Property == "sprite")
                                    foreach (var key in track.Keys)
                                        if (key.Text is { } path && resources.SpriteExists(path) && resources.LoadSprite(path) is { } s)
                                            yield return s;
                        break;
                }
            }
        }
    }
}
