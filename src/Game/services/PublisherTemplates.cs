using Microsoft.Xna.Framework;
using Sorbeline;
using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>The publisher's UI objects as the loading screen instantiates them: the panel registry with its exit and debug panels, and the native-strip holder.</summary>
public static class PublisherTemplates
{
    private const int SortOrder = 15_000;

    /// <summary>A canvas with the home corner, the exit panel and the debug panel, registered in a <see cref="QnUIManager"/>.</summary>
    public static GameObject UIManager()
    {
        var canvas = Canvas.Create("QnUIManager", SortOrder);
        var root = canvas.RectTransform;
        var exit = BuildExitPanel(root);
        var debug = BuildDebugPanel(root);
        var home = RectTransform.Create("HomePanel", root);
        home.Stretch();
        var debugButton = Ui.Button(home, "DebugButton", UiKit.Sprite("UI/Button/round_yellow"), new Vector2(120, 120));
        debugButton.RectTransform.Set(Ui.TopLeft, Ui.TopLeft, new Vector2(0.5f), new Vector2(90, -260), new Vector2(120, 120));
        Ui.Image(debugButton.Transform, "Icon", UiKit.Sprite("UI/Icon/settings"), new Vector2(70, 70)).RaycastTarget = false;
        home.GameObject.AddComponent(new HomePanel { debugButton = debugButton });
        canvas.GameObject.AddComponent(new QnUIManager { _uibase = [exit, debug] });
        return canvas.GameObject;
    }

    /// <summary>The holder of the two native strips, with their rectangles taken from the surface: "load_msg" along an edge, "mini_video" as a small square at a side.</summary>
    public static GameObject YuansHT()
    {
        float w = Screen.Width, h = Screen.Height, strip = 170f * w / 1242f, box = 220f * w / 1242f;
        var go = new GameObject("YuansHTPanel");
        go.AddComponent(new YuansHTPanel
        {
            Yuans = [new Rect(0, h - strip, w, strip), new Rect(0, 0, w, strip), new Rect(0, h * 0.4f, box, box), new Rect(w - box, h * 0.4f, box, box)],
            // Low at the side, clear of the title logo above and the start button below.
            Ht = [new Rect(20f, h * 0.3f, box, box), new Rect(w - box - 20f, h * 0.3f, box, box)],
            htType = HTTYPE.RIGHT,
        });
        return go;
    }

    private static RectTransform Panel(RectTransform root, string name, out Transform plate, Vector2 size)
    {
        var panel = RectTransform.Create(name, root);
        panel.Stretch();
        plate = DimmedPlate(panel, size);
        return panel;
    }

    /// <summary>A dim over the whole parent and a dialog plate of the size in its middle.</summary>
    internal static Transform DimmedPlate(RectTransform parent, Vector2 size)
    {
        var dim = Ui.Image(parent, "Dim", null, Vector2.Zero, new ColorF(0.16f, 0.1f, 0.14f, 0.6f));
        dim.RectTransform.Stretch();
        return Ui.Image(parent, "Plate", UiKit.Sliced("UI/Plate/popup_plate"), size).Transform;
    }

    /// <summary>The exit question with its quit and keep-playing buttons on a plate, in the publisher table's language.</summary>
    internal static (Button Quit, Button Stay) ExitQuestion(Transform plate)
    {
        PublisherText.Label(plate, "Title", "exit_title", 60f, new Vector2(820, 100), UiKit.TextColor)
            .RectTransform.AnchoredPosition = new Vector2(0, 190);
        PublisherText.Label(plate, "Content", "exit_content", 46f, new Vector2(820, 120), UiKit.TextColor)
            .RectTransform.AnchoredPosition = new Vector2(0, 60);
        var quit = PublisherText.Button(plate, "Exit", UiKit.Sliced("UI/Button/button_pink"), new Vector2(360, 140), "exit_quit", 48f);
        quit.RectTransform.AnchoredPosition = new Vector2(-200, -130);
        var stay = PublisherText.Button(plate, "Continue", UiKit.Sliced("UI/Button/button_mint"), new Vector2(360, 140), "exit_continue", 48f);
        stay.RectTransform.AnchoredPosition = new Vector2(200, -130);
        return (quit, stay);
    }

    private static ExitPanel BuildExitPanel(RectTransform root)
    {
        var panel = Panel(root, "ExitPanel", out var plate, new Vector2(940, 700));
        var (exit, cont) = ExitQuestion(plate);
        var close = Ui.Button(plate, "Close", UiKit.Sprite("UI/Button/round_cream"), new Vector2(110, 110));
        close.RectTransform.Set(Ui.TopRight, Ui.TopRight, new Vector2(0.5f), new Vector2(-30, -30), new Vector2(110, 110));
        Ui.Image(close.Transform, "Icon", UiKit.Sprite("UI/Icon/close"), new Vector2(60, 60)).RaycastTarget = false;
        Tooltip.Add(close.GameObject, () => PublisherText.Get("exit_close"));
        var p = panel.GameObject.AddComponent(new ExitPanel { ButExit = exit, ButContinue = cont, ButClose = close });
        // Enter answers the question (quit); a second Esc closes it.
        DialogKeys.Add(panel.GameObject, exit.Click, close.Click);
        panel.GameObject.SetActive(false);
        return p;
    }

    private static DebugPanel BuildDebugPanel(RectTransform root)
    {
        var panel = Panel(root, "DebugPanel", out var plate, new Vector2(960, 1100));
        Ui.Label(plate, "Title", "Debug", 56f, new Vector2(820, 100), UiKit.TextColor).RectTransform.AnchoredPosition = new Vector2(0, 440);
        var adSwitch = Ui.Button(plate, "AdSwitch", UiKit.Sliced("UI/Button/button_sky"), new Vector2(760, 130), " ", 44f);
        adSwitch.RectTransform.AnchoredPosition = new Vector2(0, 280);
        var level = Ui.InputField(plate, "Level", UiKit.Sliced("UI/Input/input_field"), new Vector2(760, 120), "Level", 42f);
        level.RectTransform.AnchoredPosition = new Vector2(0, 120);
        var gold = Ui.InputField(plate, "Gold", UiKit.Sliced("UI/Input/input_field"), new Vector2(760, 120), "Gold", 42f);
        gold.RectTransform.AnchoredPosition = new Vector2(0, -20);
        var exp = Ui.InputField(plate, "Exp", UiKit.Sliced("UI/Input/input_field"), new Vector2(760, 120), "Exp", 42f);
        exp.RectTransform.AnchoredPosition = new Vector2(0, -160);
        var fps = Ui.Button(plate, "Fps", UiKit.Sliced("UI/Button/button_cream"), new Vector2(360, 120), "FPS", 42f);
        fps.RectTransform.AnchoredPosition = new Vector2(-200, -320);
        var close = Ui.Button(plate, "Close", UiKit.Sliced("UI/Button/button_pink"), new Vector2(360, 120), "OK", 42f);
        close.RectTransform.AnchoredPosition = new Vector2(200, -320);
        var p = panel.GameObject.AddComponent(new DebugPanel
        {
            adSwitch = adSwitch, adSwitchLabel = adSwitch.GameObject.GetComponentInChildren<Label>(), levelField = level,
            goldField = gold, expField = exp, fpsButton = fps, closeButton = close,
        });
        panel.GameObject.SetActive(false);
        return p;
    }
}
