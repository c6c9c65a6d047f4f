using System.Numerics;
using Hotel.Content.Art;
using Hotel.Content.Screens;

namespace Hotel.Content.Tutorial;

/// <summary>
/// The tutorial's highlight overlays: a canvas of its own over every screen, whose first child is a
/// gold frame, measured from the bottom-left corner and centred on its pivot, with a one-line caption
/// on a panel just above it, or just below it for what stands at the top of the screen.
/// </summary>
internal static class HighlightOverlay
{
    private const float Border = 10f;
    private const float CaptionHeight = 78f;
    private const float CaptionWidth = 760f;
    private const float CaptionGap = 14f;
    private const float CaptionFont = 44f;

    public static Template Of(string name, string caption, bool captionBelow = false) => new(name, () => Build(name, caption, captionBelow));

    private static SceneObject Build(string name, string caption, bool captionBelow)
    {
        var root = HotelScreens.Canvas();
        root.Name = name;
        root.AddComponent(new TutorialCanvas());
        var frame = UiBuild.Rect(root, "Frame", Vector2.Zero, Vector2.Zero, new Vector2(200f));
        frame.GetComponent<RectTransform>()!.Pivot = UiBuild.Centre;
        UiBuild.Fill(frame, "Glow").AddComponent(new Image { Color = HotelPalette.GoldLight.WithAlpha(0.18f), CornerRadius = 24f });
        Edge(frame, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f));
        Edge(frame, "Bottom", Vector2.Zero, new Vector2(1f, 0f));
        Edge(frame, "Left", Vector2.Zero, new Vector2(0f, 1f));
        Edge(frame, "Right", new Vector2(1f, 0f), Vector2.One);

        var side = captionBelow ? UiBuild.Bottom : UiBuild.Top;
        var gap = captionBelow ? -CaptionGap : CaptionHeight + CaptionGap;
        var label = UiBuild.Rect(frame, "Caption", side, new Vector2(0f, gap), new Vector2(CaptionWidth, CaptionHeight));
        label.GetComponent<RectTransform>()!.Pivot = UiBuild.Top;
        UiBuild.AddFace(label, HotelPalette.Panel, CaptionHeight * 0.5f);
        UiBuild.Label(label, "Text", caption, CaptionFont, HotelPalette.Ink, UiBuild.Centre, shadow: false);
        return root;
    }

    /// <summary>A gold bar along one side of the frame, from anchor <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static void Edge(SceneObject frame, string name, Vector2 from, Vector2 to)
    {
        var edge = new SceneObject(name);
        edge.AddComponent(new RectTransform(), r =>
        {
            r.AnchorMin = from;
            r.AnchorMax = to;
            r.SizeDelta = new Vector2(Border);
        });
        edge.AddComponent(new Image { Color = HotelPalette.Gold, CornerRadius = Border * 0.5f });
        edge.Transform.SetParent(frame.Transform);
    }
}
