global using App;
global using Velora.Engine;
global using Velora.LocalServer;
