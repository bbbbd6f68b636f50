using System.Numerics;
using Whiskers.Platform;

namespace Whack;

/// <summary>Keeps every mouse and coin ever made and hands out an idle one, making a new one only when all are busy.</summary>
public sealed class Pool : Component
{
    public Mouse mouseTemplate = null!;
    public Coin coinTemplate = null!;
    public List<Mouse> mouses = new();
    public List<Coin> coins = new();

    public Mouse GetMouse() => Take(mouses, mouseTemplate);

    public Coin GetCoin() => Take(coins, coinTemplate);

    public void BackToPool(RectTransform rect)
    {
        rect.GameObject.SetParent(GameObject, worldPositionStays: false);
        rect.GameObject.SetActive(false);
    }

    private T Take<T>(List<T> store, T template) where T : Component
    {
        foreach (var item in store)
        {
            if (item.GameObject.ActiveSelf) continue;
            item.GameObject.SetActive(true);
            return item;
        }
        var copy = Engine.Instantiate(template.GameObject, GameObject).GetComponent<T>()!;
        copy.GameObject.SetActive(true);
        copy.Transform.LocalScale = Vector3.One;
        store.Add(copy);
        return copy;
    }
}
