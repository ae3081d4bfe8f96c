global using Velora.Engine;
global using Velora.LocalServer;
global using Velora.Playtest;
