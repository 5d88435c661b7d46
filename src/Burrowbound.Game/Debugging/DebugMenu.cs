namespace Burrowbound.Game;

/// <summary>The hidden debug menu over every scene. Its texts are built into the code, since only developers see it.</summary>
public static class DebugMenu
{
    public const int Order = 31000;
    private const float Wide = 330;

    // Low enough to leave the banner below it whole.
    private static readonly (float Width, float Height) Size = (1500, 880);

    /// <summary>The operator and its menu, which live as long as the boot object they hang from.</summary>
    public static Node template() => new Node("DebugOperator", menu(), DebugOverlay.template().Hidden())
        .With<DebugOperator>(operatorOf => operatorOf._debugUI = operatorOf.Owner.Child("DebugUI"));

    // It stands over a screen as a popup does: what it covers fades out of the way meanwhile, and it steps back itself
    // for the question that opens over it. It has no frame of its own to colour, only the frame's way with what is beneath.
    private static Node menu() => Group("DebugUI",
            Fill("Dim", Theme.Dim),
            Box("Window", Panel(Size,
                PlainText("デバッグメニュー", 52).OneLine().Tinted(Theme.Ink).Anchor(Anchors.Top).At(0, -60).Size(900, 70),
                PlainText("", 36).Named("CarrotText").OneLine().Tinted(Theme.Ink).Anchor(Anchors.Top).At(0, -130).Size(900, 56),
                Grid(4, (Wide, 84), 14,
                    asked("にんじん +100", Theme.Carrot, "にんじんを100本ふやしますか？", page => page.CarrotPlus(100)),
                    asked("にんじん +1000", Theme.Carrot, "にんじんを1000本ふやしますか？", page => page.CarrotPlus(1000)),
                    asked("にんじんを0に", Theme.Carrot, "マイナスのにんじんを0に戻しますか？", page => page.CarrotReset()),
                    asked("スタミナ満タン", Theme.Leaf, "スタミナを満タンにしますか？", page => page.StaminaRecavery()),
                    asked("スタミナを0に", Theme.Leaf, "スタミナを0にしますか？", page => page.StaminaErase()),
                    asked("広告回数を戻す", Theme.Leaf, "今日の広告の回数を戻しますか？", _ => DebugDataEdit.resetNumPlayAD()),
                    button("同意情報リセット", Theme.Leaf, _ => DebugDataEdit.resetGDPR()),
                    asked("ストーリー履歴を消す", Theme.Plum, "見たストーリーの記録を消しますか？", page => page.clearStoryPlayCache()),
                    asked("図鑑の既読を消す", Theme.Plum, "図鑑と説明の既読を消しますか？", page => page.helpStatusDisplay()),
                    asked("図鑑をすべて既読に", Theme.Plum, "図鑑をすべて既読にしますか？", page => page.openHelpDisplay()),
                    button("タイトルへ", Theme.Water, page => page.ToTitle()),
                    button("ステージ選択へ", Theme.Water, page => page.ToStageSelect()))
                    .Anchor(Anchors.Top).Pivot(Anchors.Top).At(0, -180),
                Row(24,
                    check("HintSkip", "ヒント広告を飛ばす", on => DebugDataEdit.changeHintADSkip(on)),
                    check("AgeSkip", "誕生日の1日1回制限を外す", on => DebugDataEdit.changeIgnoreSetAge(on)),
                    check("Overlay", "情報とログを表示", on => Run.Scenes.Find<DebugOperator>()!.Owner.Child("DebugOverlay").Active = on))
                    .Anchor(Anchors.Top).At(0, -540),
                Box("ClearStageEdit",
                    Dropdown(260).Named("World"), Dropdown(260).Named("Stage"), Dropdown(260).Named("Carrots"),
                    button("クリア状況を反映", Theme.Berry, page => page.ask(page.stageClearQuestion(), page => page.StageClearChangeSave())))
                    .With<StackLayout>(row => (row.Gap, row.FitsContent) = (16, true))
                    .Anchor(Anchors.Top).At(0, -660),
                PlainText("ステージクリア状況:", 30).Named("StageClearText").OneLine().Tinted(Theme.Ink)
                    .Anchor(Anchors.Top).At(0, -740).Size(1200, 50),
                asked("セーブデータ削除", Theme.Berry, "セーブデータを削除して、\nタイトルに戻りますか？", page => page.deleteSaveData()).Anchor(Anchors.BottomLeft).At(200, 70),
                button("閉じる", Theme.Sun, page => page.Owner.Active = false).Anchor(Anchors.BottomRight).At(-200, 70))
                .With<PopupSetting>()).Size(Size.Width, Size.Height).Animated(Motions.StepBack))
        .Set<Canvas>(canvas => canvas.SortingOrder = Order).Hidden()
        .With<DebugDataEdit>(page =>
        {
            (page._carrotNumText, page._stageClearText) = (page.Require<Label>("CarrotText"), page.Require<Label>("StageClearText"));
            (page._worldDropdown, page._stageDropdown) = (page.Require<Dropdown>("World"), page.Require<Dropdown>("Stage"));
            page._worldDropdown.Changed += page.WorldClearNoChange;
            page._stageDropdown.Changed += page.StageClearNoChange;
            var carrots = page.Require<Dropdown>("Carrots");
            carrots.SetOptions(["にんじん1本", "にんじん2本", "にんじん3本"]);
            carrots.Changed += page.GetNumCarrotChange;
        });

    private static Node button(string text, Swatch color, Action<DebugDataEdit> click) =>
        EditorUi.Lettered(text, color, Wide, 84)
            .With<FixButton>(press => press.Clicked += () => click(press.Owner.GetAbove<DebugDataEdit>()!));

    // An edit of the progress, asked first.
    private static Node asked(string text, Swatch color, string question, Action<DebugDataEdit> edit) =>
        button(text, color, page => page.ask(question, edit));

    private static Node check(string name, string text, Action<bool> changed) =>
        EditorUi.Check(name, text, 430).Set<Toggle>(toggle => toggle.Changed += changed);
}
