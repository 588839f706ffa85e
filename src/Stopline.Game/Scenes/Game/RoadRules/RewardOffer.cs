using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.RoadRules;

/// <summary>
/// The rewarded-video offer on a completion panel: a card that plays a video after 3 s unless declined, then gives
/// way to the panel's own buttons (the follow-up, which picks its ads from the outcome).
/// </summary>
public static class RewardOffer
{
    public const string DeclineButton = "NoThanks";

    /// <summary>Adds the offer to the panel of the completion page <paramref name="page"/>; the panel's buttons move
    /// into the follow-up, which stays hidden until the offer ends.</summary>
    public static CompleteAds Build(GameObject page, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(page);
        var panel = page.Transform.Find("Panel")!.GameObject;
        var followUp = Ui.Fill(panel, "FollowUp");
        foreach (var button in panel.GetComponentsInChildren<Button>(true).ToArray())
            button.Transform.SetParent(followUp.Transform, worldPositionStays: false);
        followUp.AddComponent<Reqaededadd>();
        followUp.SetActive(false);

        var offer = Ui.Element(panel, "RewardOffer", Ui.Center, position, new Vector2(560, 190));
        var card = offer.AddComponent<Image>();
        card.Color = Ui.Quiet;
        card.Outline = Ui.Accent;
        Ui.Picture(offer, "Coins", Ui.TopLeft, new Vector2(22, 22), new Vector2(56, 56), Ui.Accent, "coin", ImageShape.Circle);
        Ui.Label(offer, "Pitch", "Double your coins: watch a short video", Ui.TopLeft, new Vector2(92, 20), new Vector2(450, 36), 26f,
            TextAlign.Left).Bold = true;
        var countdown = offer.AddComponent<OfferCountdown>();
        countdown.label = Ui.Label(offer, "Countdown", "", Ui.TopLeft, new Vector2(92, 58), new Vector2(450, 30), 22f, TextAlign.Left);
        countdown.label.Color = Ui.Dim;

        var ads = offer.AddComponent<CompleteAds>();
        ads.panels = [followUp, offer];
        Ui.Secondary(offer, DeclineButton, "No thanks", Ui.Bottom, new Vector2(0, -16), new Vector2(240, 64), ads.NoThanks);
        return ads;
    }
}
