using System.Numerics;
using Clothes.Data;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Clothes;

/// <summary>
/// One tab of the wardrobe. A tab of items keeps a grid of cards: the first card comes with the scene and
/// the rest are copies of it, made once when the house starts.
/// </summary>
public class ClothesTab : Component
{
    public List<ClothesItem> items = new();
    /// <summary>Cards per grid row.</summary>
    public int itemLength = 4;

    public ClothesManager ClothesManager { get; protected set; } = null!;
    /// <summary>The card of the worn item.</summary>
    public ClothesItem? CurrentItem { get; protected set; }
    /// <summary>The number of cards.</summary>
    public int Length { get; protected set; }
    /// <summary>The list index of the worn item.</summary>
    public int Current { get; protected set; }
    /// <summary>The list index of the item on the preview.</summary>
    public int Show { get; protected set; }

    public virtual void Init(ClothesManager manager)
    {
        ClothesManager = manager;
        if (items.Count == 0) return;
        var template = items[0];
        var grid = template.GameObject.Parent!;
        while (items.Count < Length) items.Add(Engine.Instantiate(template, grid));
        for (int i = 0; i < items.Count; i++)
        {
            items[i].SetTab(this, i);
            items[i].GameObject.SetActive(i < Length);
        }
        SizeGrid(grid);
    }

    public virtual void Refresh() { }

    public virtual void OnClick(int id, ClothesItem item) { }

    public virtual void OnButton(int id, ClothesItem item) { }

    /// <summary>A tap on card <paramref name="id"/>.</summary>
    public void ButtonItem(int id)
    {
        ClothesManager.Click();
        if (id >= 0 && id < items.Count) items[id].OnClick();
    }

    /// <summary>A tap on the button of card <paramref name="id"/>.</summary>
    public void ButtonItemPrice(int id)
    {
        ClothesManager.Click();
        if (id >= 0 && id < items.Count) items[id].OnButton();
    }

    /// <summary>The worn card moves to <paramref name="item"/>: the old one offers "Equip" again on its own background.</summary>
    protected void SelectItem(ClothesItem item, PriceType type)
    {
        var manager = ClothesManager;
        if (CurrentItem != null)
        {
            CurrentItem.SetButton(manager.itemButtons[1], manager.Equip);
            CurrentItem.SetBg(manager.itemBgs[1 + (int)type]);
            CurrentItem.SetOwned(StateType.Unlocked);
        }
        CurrentItem = item;
        item.SetButton(manager.itemButtons[2], manager.Equipped);
        item.SetBg(manager.itemBgs[0]);
        item.SetOwned(StateType.Using);
    }

    // The grid is as tall as its rows, so the scroll view above it knows how far it may scroll.
    private void SizeGrid(GameObject grid)
    {
        var rect = grid.RectTransform!;
        if (grid.GetComponent<GridLayoutGroup>() is not { } layout) return;
        int rows = Math.Max(1, (Length + itemLength - 1) / Math.Max(1, itemLength));
        float height = layout.CellSize.Y + layout.Padding.Top + layout.Padding.Bottom + (layout.CellSize.Y + layout.Spacing.Y) * (rows - 1);
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        rect.AnchoredPosition = Vector2.Zero;
    }
}
