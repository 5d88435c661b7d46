namespace Burrowbound.Tests;

/// <summary>A new player plays the game to its end with the mouse alone, and closes it now and then.</summary>
public sealed class WholeGameTests
{
    // Stories last up to 25 seconds, and the last two play back to back.
    private const double StoryTime = 90;

    private static readonly SkinDatas Skins =
        Records.Read<SkinDatas>(((TextAsset)Repository.Content.Locate(SkinDatas.AssetKey)[0].Read()).Text);

    // Where the player closes the game: on the board, and in the middle of placing.
    private static readonly HashSet<string> RestartsOnBoard = ["2-5", "6-2", "3-13", "9-12"];
    private static readonly HashSet<string> RestartsWhilePlacing = ["4-7", "7-14"];

    private readonly List<string> _missingTexts = [];
    private readonly List<string> _announced = [];
    private readonly List<string> _stories = [];
    private readonly HashSet<string> _restarted = [];
    private GameDriver _game = null!;
    private int _advertsWatched, _waits, _frames;

    private StageSelectManager Board => _game.Find<StageSelectManager>();

    [Fact]
    public void A_new_player_plays_the_whole_game_with_the_mouse_and_buys_every_skin()
    {
        using var game = _game = new GameSetup().WithConsentForm().Boot();
        Watch();
        PlayTheOpening();
        while (!IsCampaignCleared())
        {
            ArriveOnBoard();
            BuyWhatIsAffordable();
            if (NextStageOnBoard() is { } stage)
                PlayStage(stage);
            else
                MoveOn();
        }
        ArriveOnBoard();
        BuyWhatIsAffordable();

        var save = game.SavedFile();
        Assert.Equal(150, save._stagesSaveData.Count(stage => stage._carrot == 0b111));
        Assert.Equal(["ct0000", .. Enumerable.Range(2, 7).Select(world => $"ct0{world}01"), "ct0001", "ct0702", "ct0901"], _stories);
        Assert.Equal([.. Stories.Ids.Order()], save._storyPlayedData.Order());
        Assert.Equal([.. Skins._list.Select(skin => skin._skinNo).Where(skin => skin != SaveDataManager.DefaultSkin).Order()],
            save._boughtSkinData.Where(skin => skin != SaveDataManager.DefaultSkin).Order());
        Assert.Equal(450 - Skins._list.Where(skin => skin._skinPrice > 0).Sum(skin => skin._skinPrice), save._numCarrot);
        string[] unlocks =
            [.. Enumerable.Range(1, 8).Select(world => $"world{world:00}_hard"), "world09", .. Skins._list.Skip(1).Select(skin => "an0000_" + skin._skinNo)];
        Assert.Equal(unlocks.Order(), _announced.Order());
        Assert.True(_advertsWatched > 0 && _waits > 1, $"{_advertsWatched} adverts and {_waits} waits for stamina");
        Assert.Equal(RestartsOnBoard.Count + RestartsWhilePlacing.Count, _restarted.Count);
        Assert.Empty(game.Errors);
        Assert.True(_missingTexts.Count == 0, string.Join("\n", _missingTexts.Distinct()));
    }

    /// <summary>The consent, the birth date, the opening story, and the tutorial of the first three stages and the skins.</summary>
    private void PlayTheOpening()
    {
        var game = _game;
        game.AnswerConsent(accept: false);
        game.Click("TapArea");
        game.Click("AgeSettingUI/OK");
        game.Click("MessageUI/CloseButton");
        if (!game.IsLoaded("Load"))
            game.Click("TapArea");
        game.WaitUntil(() => game.IsLoaded("Story"));
        WaitForArrival("StageSelect");

        game.StartStage(1).FollowTutorial(() => game.Controller().getNowState() is GameClear);
        game.Click<NextStageButton>();
        WaitForArrival("StageSelect");
        game.StartStage(2).FollowTutorial(() => game.Controller().getNowState() is GameClear);
        game.Click<NextStageButton>();
        WaitForArrival("StageSelect");
        game.StartStage(3).FollowTutorial(() =>
            game.CurrentStep()?._parameter.Contains(typeof(ReturnSetPanelButton)) == true && !game.IsShown("TutorialUI/Background"));
        game.Place("0005", 10).StartWalk();
        game.FollowTutorial(() => game.IsLoaded("StageSelect") && !game.IsLoaded("Load"));
        game.FollowTutorial(() => Board.getNowState() is Liberation && game.Shown("LiberationUI/CloseButton").Any(game.CanClick));
        NoteAnnouncement();
        game.Click("LiberationUI/CloseButton");
        game.FollowTutorial(() => !game.IsTutorialPlaying()).WaitForBoard();
    }

    private static bool IsCampaignCleared() =>
        Saves.Catalogue._list.All(world => world._stageDatas.All(stage => SaveDataManager.getInstance().getClearStageNumber(world._no, stage._no)));

    /// <summary>Waits out any story and the loading, follows the tutorials and closes the announcements until the board answers.</summary>
    private void ArriveOnBoard()
    {
        var game = _game;
        WaitForArrival("StageSelect");
        game.FollowTutorial(() =>
        {
            var board = Board;
            if (board.getNowState() is Liberation && game.Shown("LiberationUI/CloseButton").Any(game.CanClick))
            {
                NoteAnnouncement();
                if (game.Shown("LiberationUI/TO_EXTRA_WORLD").Any(game.CanClick))
                {
                    game.Click("LiberationUI/TO_EXTRA_WORLD");
                    WaitForArrival("StageSelect");
                }
                else
                {
                    game.CloseGroup("LiberationUI");
                }
                return false;
            }
            return !game.IsTutorialPlaying() && board.getNowState() is not Liberation
                && board.getSwitch("StageSelectCommonUI")._nowCanPush && IsBoardAtRest(board);
        }, seconds: StoryTime);

        string selected = SaveDataManager.getInstance().getSelectStageName();
        if (RestartsOnBoard.Contains(selected) && _restarted.Add(selected))
        {
            Restart();
            ArriveOnBoard();
        }
    }

    private static bool IsBoardAtRest(StageSelectManager board)
    {
        var panels = board._stagePanelManager.stagePanels;
        return board._moveCamera._canControl
            && Math.Abs(board._moveCamera.Owner.Position.X - panels[board._moveCameraStageIndex].x) < 0.01f
            && Math.Abs(board._stageRabbit!.Owner.Position.X - panels[board._rabbitMoveIndex].x) < 0.01f;
    }

    private void NoteAnnouncement()
    {
        var popup = _game.Find<LiberationUI>();
        var icons = new[] { popup._liberationHardInfo._group, popup._liberationExtraInfo._group };
        _announced.Add(popup.Owner.GetBelow<SkinFigure>()?._rabbitSpine._skeleton.Data!.Name
            ?? icons.Single(icon => icon.IsShown).Require<Image>().Sprite!.Name);
    }

    /// <summary>Ends the run as if the window were closed, starts the game again and clicks through the title.</summary>
    private void Restart()
    {
        _game.Restart();
        _game.WaitForBoot();
        _game.Click("TapArea");
        WaitForArrival("StageSelect");
    }

    private void WaitForArrival(string scene)
    {
        _game.Step();
        _game.WaitUntil(() => _game.IsLoaded(scene) && !_game.IsLoaded("Load"), StoryTime, $"the scene {scene}");
    }

    /// <summary>Buys, cheapest first, every skin that is unlocked and affordable, and wears the last one bought.</summary>
    private void BuyWhatIsAffordable()
    {
        if (!Skins._list.Any(skin => skin.canBuy))
            return;
        _game.OpenSkins();
        string bought = "";
        while (Skins._list.Where(skin => skin.canBuy).MinBy(skin => skin._skinPrice) is { } skin)
            _game.BuySkin(bought = skin._skinNo);
        _game.EquipSkin(bought).CloseGroup("SkinSelectUI");
    }

    /// <summary>The first stage of the board on screen that is not cleared yet.</summary>
    private int? NextStageOnBoard()
    {
        var board = Board;
        return Saves.Catalogue.getStageInfos(board._isSelectWorldNumber, board._isHardSelect)
            .Select(stage => stage._no).Order()
            .Cast<int?>()
            .FirstOrDefault(stage => !SaveDataManager.getInstance().getClearStageNumber(board._isSelectWorldNumber, stage!.Value));
    }

    /// <summary>From a cleared board: over the next-world panel, or through the world pages to the hard stages.</summary>
    private void MoveOn()
    {
        var board = Board;
        if (!board._isHardSelect && board._isSelectWorldNumber == 8)
        {
            _game.GoToWorld(1, hard: true);
            return;
        }
        _game.ClickPanel(board._stagePanelManager.stagePanels.Count - 1);
        _game.Click<MoveWorldButton>();
        _game.WaitUntil(() => _game.IsLoaded("Load"));
    }

    private void PlayStage(int stageNo)
    {
        var game = _game;
        var board = Board;
        string name = StageName.of(board._isSelectWorldNumber, stageNo);
        game.SelectStage(stageNo);
        SpendStamina();
        WaitForArrival("Play");

        if (RestartsWhilePlacing.Contains(name) && _restarted.Add(name))
        {
            game.WaitForPlacing();
            game.Place(Playing.StageFileOf(name)._hintData._list[0]._panelID, Playing.StageFileOf(name)._hintData._list[0]._panelNo);
            Restart();
            return;
        }

        bool started = false;
        var controller = game.Controller();
        var result = controller.getUIManager("EndUI").Require<AnimationControl>();
        game.FollowTutorial(() =>
        {
            if (controller.getNowState() is GameClear && !result._playingAnimation)
                return true;
            if (!started && controller.getNowState() is SetPanel && IsPlacingHandedOver(game))
            {
                foreach (var hint in Playing.StageFileOf(name)._hintData._list)
                    game.Place(hint._panelID, hint._panelNo);
                game.StartWalk();
                game.Click<ChangeSpeedButton>();
                started = true;
            }
            return false;
        }, seconds: 300);
        Assert.Equal(0b111, game.SavedFile()._stagesSaveData.Single(stage => stage._stageName == name)._carrot);
        game.Click<NextStageButton>();
    }

    private static bool IsPlacingHandedOver(GameDriver game)
    {
        var play = game.Controller().getUIManager("SetPanelUI").Require<PlayButton>().Require<Button>();
        if (play is not { IsShown: true, Interactable: true })
            return false;
        return !game.IsTutorialPlaying()
            || (game.CurrentStep()?._parameter.Contains(typeof(PlayButton)) == true && !game.IsShown("TutorialUI/Background"));
    }

    /// <summary>Presses start and pays: with a point, with an advert when none is left, or after waiting for one.</summary>
    private void SpendStamina()
    {
        var game = _game;
        var save = SaveDataManager.getInstance();
        if (save.getNumStamina() == 0 && save.getNumCanPlayAD("StaminaUI") == 0)
        {
            // Now watching the counter, now away from the game. The counter looks at the clock once a second.
            if (_waits++ % 2 == 1)
                game.Minimise(30);
            game.WaitUntil(() => save.getNumStamina() > 0, 31, "a stamina point to recover");
        }
        game.Click<StageStartButton>();
        if (save.getNumStamina() > 0)
        {
            game.Click("StaminaConfirmUI/Yes");
        }
        else
        {
            game.Click("ADConfirmUI/Watch");
            game.WatchAdvert();
            _advertsWatched++;
        }
        game.WaitUntil(() => game.IsLoaded("Load"));
    }

    /// <summary>Notes each story as it starts, and reads every label now and then, as a player would notice a missing text.</summary>
    private void Watch()
    {
        Scene? story = null;
        _game.Stepped += () =>
        {
            if (_game.Runtime.Scenes.GetScene("Story") is { } shown && shown != story)
                _stories.Add(CommonData.getInstance().getData("STORY_DATA"));
            story = _game.Runtime.Scenes.GetScene("Story");
            if (++_frames % 30 == 0)
                _missingTexts.AddRange(_game.Labels.Where(label => label.Text.Contains("noText", StringComparison.Ordinal))
                    .Select(label => $"{label.Owner} in {SaveDataManager.getInstance().getSelectStageName()}"));
        };
    }
}
