global using Tallowspire.Game.Data.Player;
global using Tallowspire.Game.Screens;
global using Tallowspire.Game.Screens.Popups;
global using Tallowspire.Game.Services;
global using Tallowspire.Platform;
