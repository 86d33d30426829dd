using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Device;

namespace Curbside.Game.Scenes.Notices;

/// <summary>
/// The toast a notice shows in: a dark card near the top centre of the screen, below the HUD's top row, above every panel, with an
/// amber edge, a bold title and the reason beneath. It never takes a click from the scene under it.
/// </summary>
public sealed class NoticeToast
{
    // Above every scene canvas and panel.
    public const int SortOrder = 1000;

    static readonly Colour Card = Colour.FromBytes(24, 28, 38);
    static readonly Colour Edge = Colour.FromBytes(240, 170, 40);
    static readonly Colour TitleColour = Colour.FromBytes(255, 214, 120);
    static readonly Colour BodyColour = Colour.FromBytes(236, 238, 242);

    readonly SceneObject card;
    readonly UiText title;
    readonly UiText body;

    NoticeToast(SceneObject card, UiText title, UiText body)
    {
        this.card = card;
        this.title = title;
        this.body = body;
    }

    public static NoticeToast Build(SceneObject owner)
    {
        var canvas = owner.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var card = owner.CreateRect("Toast", new Vector2(0.5f, 0), new Vector2(0, 220), new Vector2(1240, 210));
        card.AddImage(Card).RaycastTarget = false;
        card.Owner.CreateRect("Edge", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(14, 210)).AddImage(Edge).RaycastTarget = false;

        var title = card.Owner.CreateRect("Title", new Vector2(0, 0), new Vector2(48, 22), new Vector2(1160, 54))
            .AddText("", 42, TextAlignment.Left);
        title.Bold = true;
        title.Colour = TitleColour;
        title.AutoSize = true;

        var body = card.Owner.CreateRect("Body", new Vector2(0, 0), new Vector2(48, 84), new Vector2(1160, 110))
            .AddText("", 30, TextAlignment.TopLeft);
        body.Colour = BodyColour;
        body.AutoSize = true;
        body.WrapColumns = Device.NoticeBoard.LineLength;
        body.MaxLines = Device.NoticeBoard.MaxBodyLines;

        card.Owner.SetActive(false);
        return new NoticeToast(card.Owner, title, body);
    }

    /// <summary>Shows <paramref name="notice"/>, or hides the toast for null.</summary>
    public void Show(Notice? notice)
    {
        if (notice is null)
        {
            card.SetActive(false);
            return;
        }
        title.Text = notice.Title;
        body.Text = notice.Body;
        card.SetActive(true);
    }
}
