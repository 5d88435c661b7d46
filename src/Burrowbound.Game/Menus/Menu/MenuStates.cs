/*
 * Ties each menu state to UI groups by name; "TextDispUI", for one, must match the name
 * TextDisplayScript.group gives its page.
 */
namespace Burrowbound.Game;

public class Menu() : ScreenState("MenuUI", "StageSelectUI");

public class TextDisp() : ScreenState("TextDispUI");

public class HelpCategoryUI() : OverlayState("HelpCategoryUI");

public class HelpObjectUI() : OverlayState("HelpObjectUI");

public class ScreenSetting() : OverlayState("ScreenSettingUI");

public class AgeSetting() : OverlayState("AgeSettingUI");
