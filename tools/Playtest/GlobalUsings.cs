global using App;
global using Velora.Core;
global using Velora.Engine;
global using Velora.LocalServer;
