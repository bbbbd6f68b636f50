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

    /// <summary>Makes idle mice and coins up to those counts, under the loading screen, so the field never makes one in play.</summary>
    public void Prepare(int mice, int coins)
    {
        Fill(this.mouses, mouseTemplate, mice);
        Fill(this.coins, coinTemplate, coins);
    }

    private void Fill<T>(List<T> store, T template, int count) where T : Component
    {
        store.EnsureCapacity(count);
        while (store.Count < count)
        {
            var copy = Make(store, template);
            copy.GameObject.SetActive(false);
        }
    }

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
        var copy = Make(store, template);
        copy.GameObject.SetActive(true);
        return copy;
    }

    private T Make<T>(List<T> store, T template) where T : Component
    {
        var copy = Engine.Instantiate(template.GameObject, GameObject).GetComponent<T>()!;
        copy.Transform.LocalScale = Vector3.One;
        store.Add(copy);
        return copy;
    }
}
