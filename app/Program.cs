/*
 * Gives the window a callback that loads levels and starts play.
 */
using MosaicRoll.App;
using MosaicRoll.Desktop;

return GameWindow.Run(Game.Title, () => Game.Start(LevelList.Load()), Game.SmallestWindow);
