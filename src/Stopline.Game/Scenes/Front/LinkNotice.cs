using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The small dialog for a link no browser could open: it shows the address and puts it on the clipboard, so the
/// player can open it by hand.
/// </summary>
internal sealed class LinkNotice : Behaviour
{
    public GameObject Dialog = null!;
    public Text Address = null!;

    public static void Build(GameObject canvas)
    {
        var dialog = Ui.Dialog(canvas, "LinkNotice", "Link not opened", new Vector2(640, 300), out var panel);
        Ui.Label(panel, "Explain", "No browser opened it. The address is on the clipboard:", Ui.Top, new Vector2(0, 78),
            new Vector2(590, 36), 22).Color = Ui.Dim;
        var address = Ui.Label(panel, "Address", "", Ui.Top, new Vector2(0, 122), new Vector2(590, 40), 24);
        address.Bold = true;
        Ui.Primary(panel, "LinkNoticeOk", "OK", Ui.Bottom, new Vector2(0, -28), new Vector2(200, Ui.ButtonHeight), () => dialog.SetActive(false));
        dialog.SetActive(false);
        var notice = canvas.AddComponent<LinkNotice>();
        notice.Dialog = dialog;
        notice.Address = address;
    }

    protected override void Update()
    {
        if (!World.Device.TryTakeUnopenedLink(out var url)) return;
        Address.Value = url;
        World.Device.CopyText(url);
        Dialog.SetActive(true);
    }
}
