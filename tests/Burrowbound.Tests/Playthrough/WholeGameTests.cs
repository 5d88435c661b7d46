namespace Burrowbound.Tests;

/// <summary>A new player plays the game to its end with the mouse alone, and closes it now and then.</summary>
public sealed class WholeGameTests
{
    // Stories last up to 25 seconds, and the last two play back to back.
    private const double StoryTime = 90;

    // Where the player closes the game: on the board, and in the middle of placing. Back in the extra world, the player
    // looks in on its previous run of stages through the world pages before going on.
    private static readonly HashSet<string> RestartsOnBoard = ["2-5", "6-2", "3-13", "9-12"];
    private static readonly HashSet<string> RestartsWhilePlacing = ["4-7", "7-14"];

    // After which restart the player reads the game in the other language.
    private const string LanguageChange = "6-2";

    // In each world, the stage where the player first starts the walk with nothing placed.
    private const int MistakenStage = 7;

    private static readonly SkinDatas Skins =
        Records.Read<SkinDatas>(((TextAsset)Repository.Content.Locate(SkinDatas.AssetKey)[0].Read()).Text);

    private readonly List<string> _badTexts = [];
    private readonly List<string> _announced = [];
    private readonly List<string> _stories = [];
    private readonly HashSet<string> _restarted = [];
    private GameDriver _game = null!;
    private int _rewardedAdverts, _interstitials, _waits, _caught, _wentBack, _frames;

    private StageSelectManager Board => _game.Find<StageSelectManager>();

    [Fact]
    public void A_new_player_plays_the_whole_game_with_the_mouse_and_buys_every_skin()
    {
        // In the window that the game opens on a desktop.
        using var game = _game = new GameSetup { Window = new(1280, 720) }.WithConsentForm().Boot();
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
        string[] stories = ["ct0000", .. Enumerable.Range(2, 7).Select(world => $"ct0{world}01"), "ct0001", "ct0702", "ct0901"];
        Assert.Equal(stories, _stories);
        Assert.Equal(Stories.Ids.Order(), save._storyPlayedData.Order());

        var forSale = Skins._list.Where(skin => skin._skinPrice > 0).ToList();
        Assert.Equal(
            forSale.Select(skin => skin._skinNo).Order(), save._boughtSkinData.Except([SaveDataManager.DefaultSkin]).Order());
        Assert.Equal(450 - forSale.Sum(skin => skin._skinPrice), save._numCarrot);
        string[] unlocks =
        [
            .. Enumerable.Range(1, 8).Select(world => $"world{world:00}_hard"), "world09",
            .. forSale.Select(skin => "an0000_" + skin._skinNo),
        ];
        Assert.Equal(unlocks.Order(), _announced.Order());

        // Every other wait for stamina is spent away from the game.
        Assert.All(new Dictionary<string, int>
        {
            ["rewarded adverts"] = _rewardedAdverts,
            ["interstitials"] = _interstitials,
            ["waits at the counter"] = (_waits + 1) / 2,
            ["waits away"] = _waits / 2,
            ["catches"] = _caught,
            ["returns to placing"] = _wentBack,
        }, seen => Assert.True(seen.Value > 0, $"No {seen.Key}."));
        Assert.Equal(RestartsOnBoard.Count + RestartsWhilePlacing.Count, _restarted.Count);
        Assert.Equal("jp", LocalizeManager.language);
        Assert.Empty(game.Errors);
        Assert.True(_badTexts.Count == 0, string.Join("\n", _badTexts.Distinct()));
    }

    /// <summary>
    /// Yes to the adverts, the birth date, the opening story, and the tutorial of the first three stages and the skins.
    /// </summary>
    private void PlayTheOpening()
    {
        var game = _game;
        game.AnswerConsent(accept: true);
        game.Click("TapArea");
        game.Click("AgeSettingUI/OK");
        game.Click("MessageUI/CloseButton");
        if (!game.IsLoaded("Load"))
            game.Click("TapArea");
        game.WaitUntil(() => game.IsLoaded("Story"));
        WaitForArrival("StageSelect");

        for (int stage = 1; stage <= 2; stage++)
        {
            game.StartStage(stage);
            Follow(() => game.Controller().getNowState() is GameClear);
            game.Click<NextStageButton>();
            WaitForArrival("StageSelect");
        }

        // The tutorial shows the fox catching the rabbit, and leaves placing the pond to the player.
        game.StartStage(3);
        Follow(() => game.CurrentStep()?._parameter.Contains(typeof(ReturnSetPanelButton)) == true
            && !game.IsShown("TutorialUI/Background"));
        game.Place("0005", 10).StartWalk();
        Follow(() => game.IsLoaded("StageSelect") && !game.IsLoaded("Load"));
        Follow(() => Board.getNowState() is Liberation && game.Shown("LiberationUI/CloseButton").Any(game.CanClick));
        _announced.Add(game.AnnouncedPicture());
        game.Click("LiberationUI/CloseButton");
        Follow(() => !game.IsTutorialPlaying()).WaitForBoard();
    }

    private static bool IsCampaignCleared() => Saves.Catalogue._list.All(world =>
        world._stageDatas.All(stage => SaveDataManager.getInstance().getClearStageNumber(world._no, stage._no)));

    /// <summary>Waits out any story and the loading, and follows tutorials and announcements until the board answers.</summary>
    private void ArriveOnBoard()
    {
        var game = _game;
        WaitForArrival("StageSelect");
        Follow(() =>
        {
            var board = Board;
            if (board.getNowState() is Liberation && game.Shown("LiberationUI/CloseButton").Any(game.CanClick))
            {
                _announced.Add(game.AnnouncedPicture());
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
                && board.getSwitch("StageSelectCommonUI")._nowCanPush && Selecting.IsAtRest(board);
        }, StoryTime);

        string selected = SaveDataManager.getInstance().getSelectStageName();
        if (RestartsOnBoard.Contains(selected) && _restarted.Add(selected))
        {
            Restart();
            if (selected == LanguageChange)
                SwitchLanguage();
            else if (StageName.parse(selected) is var (world, stage) && Board._isSelectEX)
                game.GoToWorld(world, run: (stage - 1) / Board._worldSelectManager._numStageExtra - 1);
            ArriveOnBoard();
        }
    }

    /// <summary>Ends the run as if the window were closed, starts the game again and clicks through the title.</summary>
    private void Restart()
    {
        string before = Progress();
        _game.Restart();
        _game.WaitForBoot();
        Assert.Equal(before, Progress());
        _game.Click("TapArea");
        WaitForArrival("StageSelect");
    }

    /// <summary>What a run must not lose: the stages cleared and their carrots, the carrots, the skins and the stories.</summary>
    private static string Progress()
    {
        var save = SaveDataManager.getInstance();
        var cleared = Saves.Catalogue._list.SelectMany(world => world._stageDatas
            .Where(stage => save.getClearStageNumber(world._no, stage._no))
            .Select(stage => StageName.of(world._no, stage._no))
            .Select(stage => $"{stage}:{string.Concat(save.getCarrotDataInt(stage))}"));
        var skins = Skins._list.Where(skin => skin.isBought).Select(skin => skin._skinNo);
        return string.Join("; ",
            string.Join(' ', cleared),
            $"{save.getNumCarrot()} carrots",
            $"{string.Join(' ', skins)} worn {save.getSkinName()}",
            string.Join(' ', save.getStoryPlayedData()));
    }

    /// <summary>Clicks the language in the menu until the other one shows.</summary>
    private void SwitchLanguage()
    {
        string before = LocalizeManager.language;
        _game.Click<MenuUIButton>();
        _game.WaitForButtons("MenuUI");
        var point = _game.PointOf(_game.Find<SettingItem>().Owner);
        for (int clicks = 0; LocalizeManager.language == before && clicks < 20; clicks++)
            _game.Click(point);
        Assert.NotEqual(before, LocalizeManager.language);
        _game.CloseGroup("MenuUI");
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
        var open = Saves.Catalogue.getStageInfos(board._isSelectWorldNumber, board._isHardSelect)
            .Select(stage => stage._no)
            .Where(stage => !SaveDataManager.getInstance().getClearStageNumber(board._isSelectWorldNumber, stage));
        return open.Any() ? open.Min() : null;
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

    /// <summary>Starts a stage of the board, places its hints from its stage file, walks it at double speed and leaves.</summary>
    private void PlayStage(int stageNo)
    {
        var game = _game;
        string name = StageName.of(Board._isSelectWorldNumber, stageNo);
        var hints = Playing.StageFileOf(name)._hintData._list;
        game.SelectStage(stageNo);
        SpendStamina();
        WaitForArrival("Play");

        if (RestartsWhilePlacing.Contains(name) && _restarted.Add(name))
        {
            game.WaitForPlacing().Place(hints[0]._panelID, hints[0]._panelNo);
            Restart();
            return;
        }

        // Now and then the player first sees what happens with nothing placed: the rabbit is caught, and the cutscene
        // leads back to placing, or it wanders on until the player goes back.
        bool tryEmpty = stageNo == MistakenStage, caught = false;
        bool started = false;
        var controller = game.Controller();
        var result = controller.getUIManager("EndUI").Require<AnimationControl>();
        Follow(() =>
        {
            if (controller.getNowState() is GameClear && !result._playingAnimation)
                return true;
            if (controller.getNowState() is GameOver && !caught)
            {
                caught = true;
                _caught++;
            }
            else if (tryEmpty && controller.getNowState() is SetPanel && IsPlacingHandedOver(game))
            {
                game.StartWalk();
                tryEmpty = false;
                if (ExpectedWalk.All[name].Empty.Outcome == WalkOutcome.Endless)
                {
                    game.Wait(3);
                    game.Click<ReturnSetPanelButton>();
                    game.WaitForPlacing();
                    _wentBack++;
                }
            }
            else if (!started && controller.getNowState() is SetPanel && IsPlacingHandedOver(game))
            {
                foreach (var hint in hints)
                    game.Place(hint._panelID, hint._panelNo);
                game.StartWalk().Click<ChangeSpeedButton>();
                started = true;
            }
            return false;
        }, seconds: 300);
        Assert.Equal(0b111, game.SavedFile()._stagesSaveData.Single(stage => stage._stageName == name)._carrot);
        game.Click<NextStageButton>();
        Follow(() => game.IsLoaded("Load"));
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
            _rewardedAdverts++;
        }
        game.WaitUntil(() => game.IsLoaded("Load"));
    }

    private void WaitForArrival(string scene)
    {
        _game.Step();
        Follow(() => _game.IsLoaded(scene) && !_game.IsLoaded("Load"), StoryTime);
    }

    /// <summary>Follows the tutorial until the condition holds, and watches each advert that comes meanwhile.</summary>
    private GameDriver Follow(Func<bool> until, double seconds = 120) => _game.FollowTutorial(() =>
    {
        if (_game.Shown("PosterScreen/Continue").Any(_game.CanClick))
        {
            _game.WatchAdvert();
            _interstitials++;
        }
        return until();
    }, seconds);

    /// <summary>
    /// Notes each story as it starts, and reads every label now and then, as a player would notice a missing text or one
    /// that does not fit.
    /// </summary>
    private void Watch()
    {
        Scene? story = null;
        _game.Stepped += () =>
        {
            if (_game.Runtime.Scenes.GetScene("Story") is { } shown && shown != story)
                _stories.Add(CommonData.getInstance().getData("STORY_DATA"));
            story = _game.Runtime.Scenes.GetScene("Story");
            if (++_frames % 30 == 0)
            {
                _badTexts.AddRange(_game.Labels
                    .Where(label => label.Text.Contains("noText", StringComparison.Ordinal) || label.Overflows)
                    .Select(label => $"{label.Owner} \"{label.Text}\" in {SaveDataManager.getInstance().getSelectStageName()}"));
            }
        };
    }
}
