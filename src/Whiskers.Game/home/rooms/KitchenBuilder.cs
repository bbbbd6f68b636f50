using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;
using static Home.HomeLayout;

namespace Home;

/// <summary>
/// Builds the kitchen under the house's rooms: the flying or dragged food and the visitor's marker in the
/// world, and on a canvas of its own (above the house's bars, below its panels) the food carousel on the
/// floor under the cat and the press area over the visitor.
/// </summary>
public static class KitchenBuilder
{
    /// <summary>The food in flight is drawn over the cat (10) and the visitor (12).</summary>
    public const int FoodOrder = 20;
    /// <summary>Where the visitor stands: on the floor below the stove, beside the food carousel, a little smaller than life.</summary>
    public static readonly Vector2 VisitorMarker = new(3.75f, -6.55f);
    public const float VisitorScale = 0.85f;
    /// <summary>The carousel's centre, measured from the screen's top-left: on the floor between the cat's feet and the room tabs.</summary>
    public static readonly Vector2 CarouselCentre = new(540f, 1490f);
    private const float CardSize = 264f, ArrowGap = 215f;

    public static Kitchen Build(GameObject rooms, HomeManager home)
    {
        ArgumentNullException.ThrowIfNull(rooms);
        ArgumentNullException.ThrowIfNull(home);
        var go = rooms.CreateChild("Kitchen");
        var room = go.AddComponent<Kitchen>();
        room.characterMask = CharacterBuilder.FaceMask | CharacterBuilder.BodyMask;
        room.plusSprite = Sprite("ui/plus");

        var food = go.CreateChild("Food");
        room.foodRenderer = food.AddComponent<SpriteRenderer>();
        room.foodRenderer.SortingOrder = FoodOrder;
        room.foodTransform = food.Transform;
        food.SetActive(false);

        var marker = go.CreateChild("GrimacePoint");
        marker.Transform.LocalPosition = new Vector3(VisitorMarker, 0f);
        marker.SetActive(false);
        room.grimacePoint = marker.Transform;

        var canvas = RoomCanvas(go.CreateChild("KitchenUI", isUi: true));
        VisitorButton.Build(canvas, home, room.ButtonGrimace);
        BuildCarousel(canvas, room);

        go.SetActive(false);
        return room;
    }

    // The food card with its name and count, between a previous and a next arrow.
    private static void BuildCarousel(GameObject canvas, Kitchen room)
    {
        var carousel = Node(canvas, "Carousel", CarouselCentre.X, CarouselCentre.Y, 2 * ArrowGap + 140, CardSize);

        var card = Picture(carousel, "ButtonFood", "ui/panel", 0, 0, CardSize, CardSize, centred: true);
        var press = Pressable(card);
        press.Bind(room.ButtonFood);
        card.GameObject.AddComponent<PointerDownBinding>().Bind(room.ButtonSelectFood);

        // The picture and the name sit on the card's face, inside its sewn frame.
        room.icon = Picture(card.GameObject, "Icon", "ui/plus", 0, 14, Kitchen.IconSize, Kitchen.IconSize, centred: true);
        room.fog = Picture(card.GameObject, "Fog", "ui/fog", 0, 14, Kitchen.IconSize, Kitchen.IconSize, centred: true).GameObject;
        room.nameText = Label(card.GameObject, "Name", "", CaptionSize - 4, 0, -72, CardSize - 68, 32, bold: true, centred: true);
        room.ads = Picture(card.GameObject, "Video", "ui/video-badge", 92, -14, 84, 66, centred: true).GameObject;

        var badge = Picture(card.GameObject, "Count", "ui/coin-counter", 104, 112, 96, 58, centred: true);
        room.valueText = Label(badge.GameObject, "Value", "", CaptionSize, 0, 1, 90, 52, bold: true, centred: true);

        var previous = Arrow(carousel, "ButtonPrevious", "ui/arrow-left", -ArrowGap).Bind(room.ButtonPrevious);
        var next = Arrow(carousel, "ButtonNext", "ui/arrow-right", ArrowGap).Bind(room.ButtonNext);
        // The wheel over the carousel turns it.
        carousel.AddComponent<WheelPager>().Between(previous, next);
    }

    private static Button Arrow(GameObject parent, string name, string sprite, float x)
    {
        var face = Picture(parent, name, "ui/icon-button", x, 0, 120, 120, centred: true);
        var button = Pressable(face);
        Picture(face.GameObject, "Arrow", sprite, 0, 0, 70, 70, centred: true);
        return button;
    }
}
