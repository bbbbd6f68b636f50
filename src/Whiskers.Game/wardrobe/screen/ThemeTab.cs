using Clothes.Data;
using Do;
using GameManager = Manager.GameManager;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Clothes;

/// <summary>The room themes tab: every owned theme can be chosen; the house shows it once the wardrobe closes.</summary>
public sealed class ThemeTab : ClothesTab
{
    public List<ThemeItem> themeItems = new();
    public List<Image> buttons = new();
    /// <summary>0 for the current theme, 1 for the other owned themes.</summary>
    public List<Sprite> buttonSprites = new();
    public List<Text> buttonsTexts = new();

    public override void Init(ClothesManager manager) => ClothesManager = manager;

    public override void Refresh()
    {
        if (GameManager.Instance is not { } game) return;
        int current = (int)game.CurrentTheme;
        for (int i = 0; i < themeItems.Count; i++)
        {
            themeItems[i].Refresh();
            if (i >= buttons.Count) continue;
            if (i == current) SetButton(i, 0, ClothesManager.Equipped);
            else if (game.GetTheme((ThemeType)i)) SetButton(i, 1, ClothesManager.Equip);
            else buttons[i].GameObject.SetActive(false);
        }
    }

    public void ButtonClick(int id)
    {
        ClothesManager.Click();
        if (GameManager.Instance is not { } game || id < 0 || id >= buttons.Count) return;
        int current = (int)game.CurrentTheme;
        if (id == current || !game.GetTheme((ThemeType)id)) return;
        if (current >= 0 && current < buttons.Count) SetButton(current, 1, ClothesManager.Equip);
        game.CurrentTheme = (ThemeType)id;
        SetButton(id, 0, ClothesManager.Equipped);
    }

    /// <summary>The previous picture of theme card <paramref name="id"/>.</summary>
    public void ButtonPrevious(int id)
    {
        ClothesManager.Click();
        if (id >= 0 && id < themeItems.Count) themeItems[id].Step(-1);
    }

    /// <summary>The next picture of theme card <paramref name="id"/>.</summary>
    public void ButtonNext(int id)
    {
        ClothesManager.Click();
        if (id >= 0 && id < themeItems.Count) themeItems[id].Step(1);
    }

    private void SetButton(int theme, int sprite, string text)
    {
        buttons[theme].GameObject.SetActive(true);
        buttons[theme].Sprite = buttonSprites[sprite];
        if (theme < buttonsTexts.Count) Texts.Show(buttonsTexts[theme], text);
    }
}
