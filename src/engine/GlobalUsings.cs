global using Tallowspire.Engine.Animation;
global using Tallowspire.Engine.Audio;
global using Tallowspire.Engine.Interface;
global using Tallowspire.Engine.Physics;
global using Tallowspire.Engine.Rendering;
global using Tallowspire.Engine.Storage;
