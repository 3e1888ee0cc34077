/*
 * Builds the menu page that several tests share, so that different controllers can be driven
 * against the same elements. With puts a controller and a Document with the shared Markup and
 * Styles on a new object and returns the controller. Tests find elements by the names in the
 * markup and read state from classes such as hide, so changing either breaks them.
 */
namespace MosaicRoll.Tests.UI;

/// <summary>A menu document with the two switches, the counter and three upgrades.</summary>
static class ShopMenu
{
    /// <summary>
    /// Declared above Styles because static fields are initialised in textual order; further down,
    /// Styles would be built with default colours.
    /// </summary>
    public static readonly Color On = Color.FromHex(0x3FBF6F), Off = Color.FromHex(0x6B7089);

    /// <summary>
    /// The Currency row starts hidden and its labels read "?", so a test can tell whether a
    /// controller has revealed and filled them.
    /// </summary>
    static readonly Markup Markup = new($"""
        <box class="page">
          <SafeAreaElement name="Top" class="row">
            <box name="Currency" class="row hide">
              <box name="GoldBox" class="pill"><box class="icon gold"/><label name="text" class="spaced" text="?"/></box>
              <box name="GemBox" class="pill"><box class="icon gem"/><label name="text" class="spaced" text="?"/></box>
            </box>
            <box class="grow"/>
            <button name="MuteAudio" class="action" text="Sound"/>
            <button name="Shake" class="action" text="Shake"/>
          </SafeAreaElement>
          <label class="grow title" text="Upgrades"/>
          <box class="row">{Upgrade("Speed")}{Upgrade("Size")}{Upgrade("Magnet")}</box>
        </box>
        """, new SafeAreaElementFactory());

    static readonly StyleSheet Styles = new()
    {
        ["page"] = new() { Padding = 10 },
        ["row"] = new() { Flow = Flow.Row },
        ["grow"] = new() { Grow = 1 },
        ["spaced"] = new() { Margin = 6 },
        ["title"] = new() { TextSize = 60 },
        ["pill"] = Rounded(Color.FromHex(0x1B1F3B)) with { Flow = Flow.Row, Across = Placing.Center, Padding = 6 },
        ["icon"] = new() { Width = 28, Height = 28, Picture = Sprites.Disc },
        ["gold"] = new() { Background = Color.FromHex(0xFFC83D) },
        ["gem"] = new() { Background = Color.FromHex(0x58D5F0) },
        ["card"] = Rounded(Color.FromHex(0xFFF6E5)) with { Width = 100, Grow = 1, TextColor = Color.FromHex(0x2B2D52) },
        ["action"] = Rounded(On) with { TextColor = Color.White },
        ["icon-button-close"] = new() { Background = Off },
        ["hide"] = new() { Hidden = true },
    };

    /// <summary>Opens the document on a new object, with the component that drives it.</summary>
    public static T With<T>(T controller) where T : Quorvel.UiPanelKit.UiPanelKitBase
    {
        using (Engine.BeginEditing())
        {
            var menu = new SceneObject("Menu");
            menu.Add(controller);
            menu.Add(new Document { Markup = Markup, Styles = Styles });
            // Called last, when the controller already has the Document beside it on the same
            // object.
            controller.ApplyDefaults();
            return controller;
        }
    }

    /// <summary>
    /// The inner names repeat on each card, so they have to be looked up from the card's element
    /// and not from the page.
    /// </summary>
    static string Upgrade(string name) => $"""
        <box name="{name}" class="card">
          <label name="name" class="spaced" text="{name}"/>
          <button name="Button" class="action"><label name="spend"/></button>
        </box>
        """;

    /// <summary>
    /// Callers replace single values using "with": pill ends up with a padding of 6 instead of 10.
    /// </summary>
    static Style Rounded(Color color) => new() { Picture = Sprites.Panel, Border = 14, Background = color, Margin = 4, Padding = 10 };
}
