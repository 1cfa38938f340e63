global using System.Text.Json.Nodes;
global using Carom.Server.Tests.Support;
