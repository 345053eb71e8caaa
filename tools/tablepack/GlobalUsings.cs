global using Tallowspire.Game.Data;
global using Tallowspire.Game.Data.Tables;
