global using Tallowspire.Game.Data.Player;
