using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace Home;

/// <summary>
/// A bought food's picture jumping from its slot onto a free place of the shop's shelf, top row first.
/// Flying pictures come from a pool that grows by copying its first image; a full shelf still shows the
/// jump, to the first place of the bottom row, where the picture vanishes.
/// </summary>
internal static class ShelfFlight
{
    private const float JumpHeight = 0.75f;
    private const float SecondsPerUnit = 0.1f;
    // World units per UI pixel when there is no camera to ask (the engine's default pixels per unit).
    private const float FallbackUnitsPerPixel = 0.01f;

    public static void Fly(Engine engine, Vector3 from, Sprite sprite, List<Image> pools, List<Image> line1, List<Image> line2, List<Image> line3)
    {
        var place = FreePlace(engine, line1) ?? FreePlace(engine, line2) ?? FreePlace(engine, line3);
        var flying = TakeFlying(engine, pools);
        flying.Transform.Position = from;
        flying.Sprite = sprite;
        flying.Enabled = true;
        flying.GameObject.SetActive(true);
        flying.GameObject.SetAsLastSibling();

        Vector3 to;
        if (place != null)
        {
            place.Sprite = sprite;
            place.Enabled = false;
            place.GameObject.SetActive(true);
            to = place.Transform.Position;
        }
        else if (line3.Count > 0) to = line3[0].Transform.Position;
        else to = from;

        float pixels = Vector3.Distance(from, to);
        float units = pixels * UnitsPerPixel(engine);
        flying.Transform.Jump(to, JumpHeight * pixels, 1, SecondsPerUnit * units)
            .SetEase(Ease.Linear)
            .OnComplete(() => Land(flying, place));
    }

    /// <summary>The shop closes: flights stop where they are and the shelf empties.</summary>
    public static void Clear(Engine engine, List<Image> pools, List<Image> line1, List<Image> line2, List<Image> line3)
    {
        foreach (var flying in pools)
        {
            if (!flying.GameObject.ActiveSelf) continue;
            flying.Enabled = true;
            flying.GameObject.SetActive(false);
            engine.Tweens.KillTarget(flying.Transform);
        }
        HideAll(line1);
        HideAll(line2);
        HideAll(line3);
    }

    private static void Land(Image flying, Image? place)
    {
        flying.GameObject.SetActive(false);
        if (place != null) place.Enabled = true;
    }

    private static Image? FreePlace(Engine engine, List<Image> line)
    {
        int free = 0;
        foreach (var place in line)
        {
            if (!place.GameObject.ActiveSelf) free++;
        }
        if (free == 0) return null;
        int pick = engine.Random.Range(0, free);
        foreach (var place in line)
        {
            if (place.GameObject.ActiveSelf) continue;
            if (pick-- == 0) return place;
        }
        return null;
    }

    private static Image TakeFlying(Engine engine, List<Image> pools)
    {
        foreach (var image in pools)
        {
            if (!image.GameObject.ActiveSelf) return image;
        }
        var template = pools[0];
        var made = engine.Instantiate(template, template.GameObject.Parent);
        pools.Add(made);
        return made;
    }

    private static void HideAll(List<Image> line)
    {
        foreach (var place in line) place.GameObject.SetActive(false);
    }

    private static float UnitsPerPixel(Engine engine) =>
        Camera.MainOf(engine) is { } camera ? camera.UnitsPerPixel : FallbackUnitsPerPixel;
}
